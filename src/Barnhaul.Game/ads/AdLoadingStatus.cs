namespace Barnhaul.Game;

/// <summary>Load state of one ad format.</summary>
public enum AdLoadingStatus { NotLoaded = 0, Loading = 1, Loaded = 2, NoInventory = 3 }

/// <summary>Whether this run requests ads at all.</summary>
public enum AdType { NOAds = 0, Ads = 1 }

/// <summary>Screen corner or edge a banner is shown at.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>The caller's reward, run when the network reports the reward earned.</summary>
public delegate void RewardUserDelegate();
