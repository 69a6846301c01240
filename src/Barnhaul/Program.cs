/*
 * Passes the command line to Cli.Run and returns its result as the process exit code.
 */
namespace Barnhaul;

static class Program
{
    static int Main(string[] args) => Cli.Run(args);
}
