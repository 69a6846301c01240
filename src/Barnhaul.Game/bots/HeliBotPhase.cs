namespace Barnhaul.Game;

/// <summary>Where the helicopter bot is in its set-up.</summary>
public enum HeliBotPhase { ToPickup, Lifting, ToPod, SettingDown, Won, Lost }
