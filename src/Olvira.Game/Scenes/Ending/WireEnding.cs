using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Rendering;
using Olvira.Engine.UI;
using Olvira.Game.Audio;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.Scenes.Ending;

/// <summary>Puts the escape ending on the built set: a black overlay over everything, the enemy's laugh that
/// the first variant switches on, and the ending's controller with its references.</summary>
public static class WireEnding
{
    private const float EscapedLineAboveBottom = 90f;

    public static EscapeEnding Attach(World world, GameObject enemy, GameObject creature, GameObject enemyCamera, GameObject creatureCamera)
    {
        var canvas = world.CreateObject("EndingScreen");
        canvas.AddComponent<ScreenCanvas>();
        var black = world.CreateObject("blackScreen", default, canvas.Transform);
        black.AddComponent<ScreenRect>().Place(ScreenAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var picture = black.AddComponent<ScreenPicture>();
        picture.Color = Color.Black.WithAlpha(EscapeEnding.HalfAlpha);
        picture.RaycastTarget = false;

        var line = world.CreateObject("escapedLine", default, canvas.Transform);
        line.AddComponent<ScreenRect>().Place(ScreenAnchor.Bottom, new Vector2(0f, -EscapedLineAboveBottom), new Vector2(900f, 70f));
        var label = line.AddComponent<TextLabel>();
        (label.Text, label.FontSize, label.Style, label.Color) = (EscapeEnding.EscapedText, 48f, TextStyle.Outline, Color.White.WithAlpha(0f));

        var laugh = world.CreateObject("soundEffects", enemy.Transform.Position + new Vector3(0f, 2.5f, 0f));
        var source = laugh.AddComponent<AudioSource>();
        source.Clip = SoundLibrary.Shared.Laugh;
        source.PlayOnAwake = true;
        laugh.SetActive(false);

        var end = world.CreateObject("EndController").AddComponent<EscapeEnding>();
        end.BlackScreen = picture;
        end.EscapedLine = label;
        (end.Enemy, end.Creature, end.EnemyCamera, end.CreatureCamera) = (enemy, creature, enemyCamera, creatureCamera);
        // One figure stands in the doorway: it moves to the camera and then stands idle.
        end.EnemyAnimation = enemy.Transform.Find(ObjectNames.AnimationHolder)!.GameObject;
        end.SoundEffects = laugh;
        end.CreatureTexture = creature.Transform.Find(ObjectNames.CreatureTexture)!.GameObject;
        return end;
    }
}
