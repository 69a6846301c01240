using System.CommandLine;
using Barnhaul.Engine;
using Barnhaul.Game;
using Barnhaul.Kit;

namespace Barnhaul;

/// <summary>--ads FILE: how the house-ad network behaves in this run; without it, a believable network.</summary>
static class AdsOption
{
    public static readonly Option<string?> Option = new("--ads") { HelpName = "FILE", Description = "JSON file with the ad network's behaviour (fill, latency, failures per unit)" };

    /// <summary>Reads the configuration the command line names; false, with the reason printed, when it cannot be used.</summary>
    public static bool TryRead(ParseResult p, out Action<Runtime> configure)
    {
        configure = static _ => { };
        var config = new AdNetworkConfig();
        if (p.GetValue(Option) is { } path)
        {
            try { config = AdNetworkConfig.Load(path); }
            catch (AdConfigException e)
            {
                Console.Error.WriteLine($"barnhaul: {e.Message}");
                return false;
            }
        }
        configure = runtime => AdsSetup.InFirstScene(runtime, config);
        return true;
    }
}
