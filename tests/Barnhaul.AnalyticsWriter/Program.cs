using System.Globalization;
using Barnhaul.Kit;

// Usage: Barnhaul.AnalyticsWriter PATH RUN MAXBYTES
// Appends the events RUN_0, RUN_1, ... until killed, printing "i" and a newline after each append.
if (args.Length != 3 || !long.TryParse(args[2], CultureInfo.InvariantCulture, out long maxBytes))
{
    Console.Error.WriteLine("usage: Barnhaul.AnalyticsWriter PATH RUN MAXBYTES");
    return 64;
}

var file = new AnalyticsFile(args[0]) { MaxBytes = maxBytes };
var stdout = Console.OpenStandardOutput();
for (int i = 0; ; i++)
{
    string text = i.ToString(CultureInfo.InvariantCulture);
    if (!file.Append(new AnalyticsEvent(DateTime.UtcNow, args[1] + "_" + text, args[1]))) return 3;
    stdout.Write(System.Text.Encoding.ASCII.GetBytes(text + "\n"));
}
