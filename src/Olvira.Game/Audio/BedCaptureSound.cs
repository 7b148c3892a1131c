using Olvira.Engine;
using Olvira.Engine.Audio;

namespace Olvira.Game.Audio;

/// <summary>The sound of being found under one bed, played where that bed's holder stands.</summary>
public sealed class BedCaptureSound : Component
{
    public AudioClip? PCaught;

    public void PlayerCaught() => SoundPlayback.AtPoint(this, PCaught, SoundKinds.Capture);
}
