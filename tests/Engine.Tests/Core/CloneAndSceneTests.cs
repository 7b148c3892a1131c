/*
 * Checks copying of object trees, scene loading, and the rotation rules that transforms rely on.
 * The copy tests build a template, instantiate it and compare references and flags on both sides.
 * The scene tests register builders by name, ask for a load and step the world to let it happen.
 * The rotation tests use EulerMath directly or read positions through a parent and child.
 */
using System.Numerics;
using Olvira.Engine;

namespace Olvira.Engine.Tests.Core;

public class CloneAndSceneTests
{
    /// <summary>
    /// Offers the clone one field of each interesting kind: references inside and outside the
    /// copied tree, one to itself, a list and an array.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public Holder? Self;
        public List<GameObject> List = new();
        public int[] Numbers = { 1, 2 };
    }

    [Fact]
    public void A_copy_is_named_clone_and_its_inner_references_point_into_the_copy()
    {
        using var world = new World();
        var outside = world.CreateObject("outside");
        var template = world.CreateObject("Vase");
        var child = template.CreateChild("shard");
        var h = template.AddComponent<Holder>();
        h.Inside = child; h.Outside = outside; h.Self = h; h.List.Add(child);

        var copy = world.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var ch = copy.GetComponent<Holder>()!;

        Assert.Equal("Vase(Clone)", copy.Name);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        // A reference to something inside the template must lead to its counterpart in the copy,
        // while the outside object is shared by both.
        Assert.Same(copy.Transform.GetChild(0).GameObject, ch.Inside);
        Assert.Same(outside, ch.Outside);
        Assert.Same(ch, ch.Self);
        Assert.Same(ch.Inside, ch.List[0]);
        // Writing to the copy's array must leave the template's first number at 1, which shows
        // that the array was duplicated.
        ch.Numbers[0] = 9;
        Assert.Equal(1, h.Numbers[0]);
    }

    [Fact]
    public void A_copy_of_a_switched_off_template_is_live_but_keeps_its_switched_off_parts()
    {
        using var world = new World();
        var template = world.CreateObject("Teddy");
        // The child is switched off by its own flag. The root's flag is turned on in the copy, but
        // this one must carry over.
        template.CreateChild("hidden").SetActive(false);
        template.SetActive(false);

        var copy = world.Instantiate(template, Vector3.Zero, Quaternion.Identity);

        Assert.True(copy.ActiveInHierarchy);
        Assert.False(copy.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Same(copy, world.Objects.Find("Teddy(Clone)"));
        // The template still exists, but Find skips it because it is switched off.
        Assert.Null(world.Objects.Find("Teddy"));
    }

    [Fact]
    public void Loading_a_scene_replaces_its_objects_and_keeps_persistent_ones()
    {
        using var world = new World();
        world.Scenes.Register("first", w => w.CreateObject("loader"));
        world.Scenes.Register("Menu", w => w.CreateObject("menu"));
        world.Scenes.LoadSceneImmediately("first");
        var kept = world.CreateObject("RemoteAdvertising");
        world.DontDestroyOnLoad(kept);
        // Only requests the load: the old scene stays active until the next step swaps it.
        world.Scenes.LoadScene("Menu");
        Assert.Equal("first", world.Scenes.ActiveSceneName);
        world.Step(0.016f);
        Assert.Equal("Menu", world.Scenes.ActiveSceneName);
        // Indexes follow the order of registration from 0, so Menu is 1.
        Assert.Equal(1, world.Scenes.ActiveSceneIndex);
        Assert.Null(world.Objects.Find("loader"));
        Assert.NotNull(world.Objects.Find("menu"));
        Assert.Same(kept, world.Objects.Find("RemoteAdvertising"));
    }

    [Fact]
    public void A_background_load_reports_progress_then_activates()
    {
        using var world = new World();
        world.Scenes.Register("first", _ => { });
        world.Scenes.Register("Menu", w => w.CreateObject("menu"));
        var op = world.Scenes.LoadSceneAsync("Menu");
        world.Step(0.016f);
        // One frame is not enough to finish, so progress must have left 0 but stay at or below
        // 0.9.
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, 0.01f, 0.9f);
        Assert.True(world.RunUntil(() => op.IsDone, 1f));
        Assert.Equal("Menu", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_known_names()
    {
        using var world = new World();
        world.Scenes.Register("Menu", _ => { });
        var e = Assert.Throws<ArgumentException>(() => world.Scenes.LoadScene("Nope"));
        // The message lists the registered names, which helps find a misspelt one.
        Assert.Contains("Menu", e.Message);
    }

    /// <summary>
    /// Pitch 80 lies near the vertical, where Euler angles become unstable. Pitch 350 must come
    /// back as 350 and not as the equal angle -10.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 0f)]
    [InlineData(80f, 270f, 0f)]
    [InlineData(0f, 45f, 30f)]
    [InlineData(350f, 120f, 5f)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var back = EulerMath.ToEuler(EulerMath.FromEuler(x, y, z));
        var q1 = EulerMath.FromEuler(x, y, z);
        var q2 = EulerMath.FromEuler(back);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; near 1 means equal. Roll is checked only through this.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.9999f, $"{back}");
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
    }

    [Fact]
    public void Children_follow_their_parent_and_positive_yaw_turns_right()
    {
        using var world = new World();
        var parent = world.CreateObject("p", new Vector3(10, 0, 0));
        var child = parent.CreateChild("c", new Vector3(0, 0, 1));
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The child sits one unit ahead of its parent. A yaw of 90 swings that from +Z to +X, so
        // it lands at 10 + 1 = 11.
        Assert.True(Vector3.Distance(new Vector3(11, 0, 0), child.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, parent.Transform.Forward) < 1e-4f);
        parent.Transform.EulerAngles = new Vector3(30, 0, 0);
        // At a pitch of 30 the forward Y is -sin 30 = -0.5, well below the limit.
        Assert.True(parent.Transform.Forward.Y < -0.4f, "positive pitch looks down");
    }
}
