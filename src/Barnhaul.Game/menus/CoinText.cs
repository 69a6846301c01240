using System.Globalization;

namespace Barnhaul.Game;

/// <summary>A coin balance in decimal, without a new string while the balance stays the same.</summary>
public static class CoinText
{
    [ThreadStatic] static int lastValue;
    [ThreadStatic] static string? lastText;

    public static string Of(int coins)
    {
        if (lastText == null || coins != lastValue)
        {
            lastValue = coins;
            lastText = coins.ToString(CultureInfo.InvariantCulture);
        }
        return lastText;
    }
}
