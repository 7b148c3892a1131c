namespace Olvira.Engine.Animation;

/// <summary>The part of a transform a clip binding writes.</summary>
internal enum ClipChannel { Position, Rotation, Scale }
