using Olvira.Engine;
using Olvira.Engine.Animation;

namespace Olvira.Game.Days;

/// <summary>Plays a named clip of an object's animation at a given speed (negative plays it backwards from its end).</summary>
public static class ClipPlayback
{
    public static void Play(GameObject? holder, string clip, float speed = 1f)
    {
        var animation = holder?.GetComponent<Animation>();
        var state = animation?.State(clip);
        if (state == null) return;
        state.Speed = speed;
        animation!.Play(clip);
    }

    public static void CrossFade(GameObject? holder, string clip, float speed = 1f)
    {
        var animation = holder?.GetComponent<Animation>();
        var state = animation?.State(clip);
        if (state == null) return;
        state.Speed = speed;
        animation!.CrossFade(clip);
    }
}
