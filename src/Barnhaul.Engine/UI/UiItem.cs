namespace Barnhaul.Engine;

/// <summary>A graphic placed by layout: its rectangle and clip in window pixels (origin top left).</summary>
public readonly record struct UiItem(Graphic Graphic, Rect Rect, Rect Clip, float Scale);
