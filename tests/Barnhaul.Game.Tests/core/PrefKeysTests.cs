/*
 * Pins the names under which settings are stored. Reflection collects the constants of PrefKeys
 * and the test compares them with a handwritten list, so adding, renaming or dropping a key fails
 * until that list changes too.
 */
using System.Reflection;

namespace Barnhaul.Game.Tests.core;

public sealed class PrefKeysTests
{
    // The stored names are the save format of every existing installation.
    static readonly string[] SaveFormat =
    [
        "MODE", "SelectMODE", "CurrLevelIndex", "ModeSet",
        "HLevel", "LLevel", "SLevel", "CLevel", "DLevel", "DogLevel",
        "CUnlockLevels", "SUnlockLevels", "DUnlockLevels", "LUnlockLevels", "DogUnlockLevels",
        "MHorse", "MLion", "MSheep", "MCow", "MCow1", "MCow2", "MCow3", "MCow4", "MCow5", "MCow6", "MDeer", "MDog",
        "Tank1", "LeveNo", "Clevels", "star", "TotalEarning", "Cash", "ModeEnv", "texturee", "horse1cl", "horse1cl2",
        "control", "quality", "adjustsound", "MusicVolume", "EffectsVolume", "RelaxedCountdown", "ShowFrameTime", "RenderScale", "KeyBindings", "ConsentAd", "pannelvalue", "Date", "Lowenddevice", "GameId", "IconNum",
    ];

    [Fact]
    public void Every_key_of_the_save_format_is_named_once_under_its_stored_name()
    {
        // IsLiteral keeps const fields only; GetRawConstantValue would throw on a static readonly
        // one.
        var keys = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (f.Name, Value: (string)f.GetRawConstantValue()!))
            .ToArray();

        Assert.All(keys, k => Assert.Equal(k.Name, k.Value));
        // Sorting both sides makes declaration order irrelevant, while a duplicate or a difference
        // in case still fails.
        Assert.Equal(SaveFormat.Order(StringComparer.Ordinal), keys.Select(k => k.Value).Order(StringComparer.Ordinal));
    }
}
