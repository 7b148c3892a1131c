namespace Olvira.Game.Frontend;

/// <summary>Where a captioned sound comes from, as the listener faces.</summary>
public enum SoundDirection { Ahead, Behind, Left, Right, Above, Below }
