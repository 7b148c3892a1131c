namespace Olvira.Playthrough;

/// <summary>Breaks off the bot's current walk or work: its <see cref="EscapeBot.Alarm"/> went off.</summary>
internal sealed class AlarmRaised : Exception
{
    public AlarmRaised() : base("the bot broke off to react") { }
}
