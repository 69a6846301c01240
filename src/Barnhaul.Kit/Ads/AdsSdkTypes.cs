namespace Barnhaul.Kit;

/// <summary>Start-up state of one mediation adapter.</summary>
public enum AdapterState { NotReady, Ready }

/// <summary>One mediation adapter as the network reports it after start-up.</summary>
public sealed record AdapterStatus(string ClassName, AdapterState State, string Description);

/// <summary>Screen places a banner view can sit at.</summary>
public enum BannerPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>Banner view sizes of the network.</summary>
public enum BannerSize { Banner, MediumRectangle, AnchoredAdaptive, SmartBanner }

/// <summary>What an ad earned, as reported with a paid event.</summary>
public readonly record struct AdValue(string CurrencyCode, long ValueMicros);
