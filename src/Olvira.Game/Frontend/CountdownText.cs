using System.Globalization;
using System.Text;

namespace Olvira.Game.Frontend;

/// <summary>The labels of the character buttons' waits.</summary>
public static class CountdownText
{
    public const string Ready = "Ok!";

    /// <summary>The time a countdown has left, its non-zero parts only: "1d 5s", "1h : ", "2m : 30s", "59s".</summary>
    public static string Remaining(float seconds)
    {
        double t = seconds;
        long days = (long)Math.Floor(t / 86400), hours = (long)Math.Floor(t / 3600 % 24);
        long minutes = (long)Math.Floor(t / 60 % 60), secs = (long)Math.Floor(t % 60);
        var text = new StringBuilder();
        if (days > 0) text.Append(days.ToString(CultureInfo.InvariantCulture)).Append("d ");
        if (hours > 0) text.Append(hours.ToString(CultureInfo.InvariantCulture)).Append("h : ");
        if (minutes > 0) text.Append(minutes.ToString(CultureInfo.InvariantCulture)).Append("m : ");
        if (secs > 0) text.Append(secs.ToString(CultureInfo.InvariantCulture)).Append('s');
        return text.ToString();
    }

    /// <summary>The time to a daily unlock as days:hours:minutes:seconds, two digits each.</summary>
    public static string Clock(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}:{3:D2}", remaining.Days, remaining.Hours, remaining.Minutes, remaining.Seconds);
}
