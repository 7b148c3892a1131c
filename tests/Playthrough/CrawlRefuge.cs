using System.Numerics;
using Olvira.Engine;
using Olvira.Engine.Input;
using Olvira.Game.Foundation;
using Olvira.Game.Player;
using Olvira.Game.Scenes.House;

namespace Olvira.Playthrough;

/// <summary>
/// The crawl hole under the hall stairs as a player hides in it: crouched and in under its low roof, neither
/// enemy sees or reaches him. It is the only shelter between the hall, the cellar door and the living room,
/// where no bed stands. He knows he is in when the crouch button goes (there is no standing up in there).
/// </summary>
internal sealed class CrawlRefuge
{
    /// <summary>How far out from the roof's ends a standing player waits before he crouches.</summary>
    private const float MouthOut = 0.9f;
    private const string RoofName = "crawlRoof";

    private readonly EscapeBot body;
    private readonly GameObject crouchButtons;
    private readonly CrouchController crouch;
    private readonly Vector3 middle;
    private readonly float halfLength;

    public CrawlRefuge(World world, EscapeBot body)
    {
        this.body = body;
        crouchButtons = world.Objects.FindIncludingInactive(ObjectNames.CrouchButtonParent)!;
        crouch = world.Objects.FindIncludingInactive(ObjectNames.CrouchButton)!.GetComponent<CrouchController>()!;
        var roof = world.Objects.FindIncludingInactive(RoofName)!.GetComponent<Olvira.Engine.Physics.Collider>()!.Bounds;
        middle = roof.Center with { Y = HousePlan.Ground };
        halfLength = roof.Extents.X;
    }

    public const string Name = "the crawl hole";

    /// <summary>Where he stands to crawl in: in the hall and in the living room.</summary>
    public IEnumerable<Vector3> Mouths
    {
        get
        {
            float half = halfLength + MouthOut;
            yield return middle + new Vector3(half, 0f, 0f);
            yield return middle - new Vector3(half, 0f, 0f);
        }
    }

    /// <summary>He is under the roof, hidden.</summary>
    public bool Inside => body.Walking && !crouchButtons.ActiveSelf;

    /// <summary>From the mouth: down on all fours and in under the roof.</summary>
    public bool GetIn(Vector3 mouth)
    {
        if (!body.WalkTo(mouth, 0.4f)) return false;
        if (!crouch.PlayerCrouching) body.Press(Key.C);
        body.Aim(middle + new Vector3(0f, 1f, 0f), 1f);
        body.Hold(Key.W, true);
        body.Until(() => Inside, 4f);
        body.Hold(Key.W, false);
        body.Step(5);
        return Inside;
    }

    /// <summary>Back out the way he came, clear of the roof, and up again.</summary>
    public void GetOut(Vector3 mouth)
    {
        body.Aim(mouth + new Vector3(0f, 1f, 0f), 1f);
        body.Hold(Key.W, true);
        body.Until(() => !Inside, 4f);
        body.Step(40);
        body.Hold(Key.W, false);
        if (crouch.PlayerCrouching) body.Press(Key.C);
        body.Step(5);
    }
}
