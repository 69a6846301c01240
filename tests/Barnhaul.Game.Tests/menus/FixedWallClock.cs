namespace Barnhaul.Game.Tests.menus;

/// <summary>A wall clock stopped at one moment, in a time zone of that moment's offset.</summary>
public sealed class FixedWallClock(DateTimeOffset now) : TimeProvider
{
    readonly TimeZoneInfo zone = TimeZoneInfo.CreateCustomTimeZone("fixed", now.Offset, "fixed", "fixed");

    public override DateTimeOffset GetUtcNow() => now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => zone;
}
