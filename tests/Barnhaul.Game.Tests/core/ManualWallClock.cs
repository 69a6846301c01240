namespace Barnhaul.Game.Tests;

/// <summary>A wall clock that stands where a test puts it, in a time zone of the offset it was started with.</summary>
public sealed class ManualWallClock(DateTimeOffset start) : TimeProvider
{
    readonly TimeZoneInfo zone = TimeZoneInfo.CreateCustomTimeZone("manual", start.Offset, "manual", "manual");

    public DateTimeOffset Now { get; set; } = start;

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    public override TimeZoneInfo LocalTimeZone => zone;
}
