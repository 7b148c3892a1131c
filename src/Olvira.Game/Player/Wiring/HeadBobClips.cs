using System.Numerics;
using Olvira.Engine.Animation;

namespace Olvira.Game.Player;

/// <summary>The head-bob clips: a step to each side per cycle, with a footfall event at each low point.
/// The later days walk heavier: deeper and slower on the second, limping on the third.</summary>
public static class HeadBobClips
{
    public static IEnumerable<AnimationClip> Create(Footsteps footsteps)
    {
        yield return Walk(HeadBob.Walk, 0.9f, 0.045f, 0.03f, limp: 0f, footsteps);
        yield return Walk(HeadBob.WalkDay2, 1.1f, 0.07f, 0.045f, limp: 0f, footsteps);
        yield return Walk(HeadBob.WalkDay3, 1.15f, 0.06f, 0.04f, limp: 0.5f, footsteps);
        yield return Hurt();
    }

    private static AnimationClip Walk(string name, float cycle, float depth, float sway, float limp, Footsteps footsteps)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop, Length = cycle };
        clip.SetFunction("", ClipProperty.LocalPosition, t =>
        {
            float phase = t / cycle * MathF.Tau;
            // A limp drops the second step deeper than the first.
            float dip = MathF.Abs(MathF.Sin(phase)) * (phase > MathF.PI ? 1f + limp : 1f);
            return new Vector3(MathF.Sin(phase) * sway, -dip * depth, 0f);
        });
        clip.AddEvent(0f, _ => footsteps.Step());
        clip.AddEvent(cycle * 0.5f, _ => footsteps.Step());
        return clip;
    }

    private static AnimationClip Hurt()
    {
        const float length = 0.6f;
        var clip = new AnimationClip(HeadBob.Hurt) { Length = length };
        clip.SetFunction("", ClipProperty.LocalEulerAngles, t =>
        {
            float fade = 1f - t / length;
            return new Vector3(MathF.Sin(t * 50f) * 4f * fade, 0f, MathF.Sin(t * 37f) * 6f * fade);
        });
        return clip;
    }
}
