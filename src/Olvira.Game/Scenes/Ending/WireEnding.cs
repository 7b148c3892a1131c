using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Days;

namespace Olvira.Game.Scenes.Ending;

/// <summary>Puts the escape ending on the built set: a black overlay over everything, the enemy's laugh that
/// the first variant switches on, and the ending's controller with its references.</summary>
public static class WireEnding
{
    public static startEndScene Attach(World world, GameObject olvira1, GameObject olvira2, GameObject cam1, GameObject cam2)
    {
        var canvas = world.CreateObject("EndingScreen");
        canvas.AddComponent<ScreenCanvas>();
        var black = world.CreateObject("blackScreen", default, canvas.Transform);
        black.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var picture = black.AddComponent<ScreenPicture>();
        picture.Color = Color.Black.WithAlpha(startEndScene.HalfAlpha);
        picture.RaycastTarget = false;

        var laugh = world.CreateObject("soundEffects", olvira1.Transform.Position + new Vector3(0f, 2.5f, 0f));
        var source = laugh.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Shared.skratt;
        source.PlayOnAwake = true;
        laugh.SetActive(false);

        var end = world.CreateObject("EndController").AddComponent<startEndScene>();
        end.blackScreen = picture;
        (end.olvira1, end.olvira2, end.cam1, end.cam2) = (olvira1, olvira2, cam1, cam2);
        // One figure stands in the doorway: it moves to the camera and then stands idle.
        end.olvira1Anim = end.olviraAnim = olvira1.Transform.Find("animationHolder")!.GameObject;
        end.soundEffects = laugh;
        end.tamsielTexture = olvira2.Transform.Find("tamsielTexture")!.GameObject;
        return end;
    }
}
