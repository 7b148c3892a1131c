/*
 * Follows an enemy shut in the sauna to the three ways it can end: death by heat, breaking out of
 * a cold sauna, and the bar being shot off the door. InSauna builds the shared start: an enemy, a
 * locked door with an opening clip, and the three flags for inside, heated and barred. The tests
 * then step time to just before and just after a limit and read the enemy's flags and the door's
 * tag, which carries the state of the lock.
 */
using System.Numerics;
using Olvira.Engine.Animation;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Items;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;
using Olvira.Game.Scenes.Prefabs;

namespace Olvira.Game.Tests.Enemy;

public class SaunaTests
{
    /// <summary>
    /// Heat and bar are both needed: with either missing she is still in the sauna, alive, after
    /// 15.1 seconds. Dying also clears InSauna, which is why the last check is the opposite of
    /// dies.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void Shut_in_the_sauna_she_dies_of_the_heat_at_15_seconds_only_when_it_is_heated_and_barred(bool heated, bool barred, bool dies)
    {
        using var house = new EnemyWorld();
        var enemy = InSauna(house, heated, barred);
        house.Seconds(14.9f);
        Assert.False(enemy.KnockDown.KilledBySauna);
        house.Seconds(0.2f);
        Assert.Equal(dies, enemy.KnockDown.KilledBySauna);
        Assert.Equal(!dies, enemy.Sauna.InSauna);
    }

    [Fact]
    public void Barred_in_a_cold_sauna_the_door_counts_as_locked_at_20_seconds_and_she_breaks_out_30_seconds_later()
    {
        using var house = new EnemyWorld();
        var enemy = InSauna(house, heated: false, barred: true);
        // The door keeps its sauna tag at 19.9 seconds and has the ordinary locked tag at 20.1.
        // That change of tag is the first of two stages; the second is counted from it.
        house.Seconds(19.9f);
        Assert.Equal(Tags.SaunaDoorLocked, enemy.SaunaDoor!.Tag);
        house.Seconds(0.2f);
        Assert.Equal(Tags.InnerDoorLocked, enemy.SaunaDoor.Tag);
        // Brings the total to 49.9 seconds, just short of 20 + 30; the next 0.2 seconds take it
        // past 50, and the opening clip must be playing by then.
        house.Seconds(29.8f);
        Assert.False(enemy.SaunaDoor.GetComponent<Animation>()!.IsPlaying(ClipNames.InnerDoorOpen));
        house.Seconds(0.2f);
        Assert.True(enemy.SaunaDoor.GetComponent<Animation>()!.IsPlaying(ClipNames.InnerDoorOpen));
    }

    [Fact]
    public void A_shot_at_the_bar_knocks_it_off_frees_the_door_for_both_enemies_and_the_bar_is_cleared_away()
    {
        using var house = new EnemyWorld();
        var enemy = InSauna(house, heated: true, barred: true);
        var second = house.AddEnemy(new Vector3(30f, 0f, 0f), ObjectNames.SecondEnemy, walks: false);
        // InSauna lowers the bar for the first enemy only. The second has its own copy of the
        // flag, set here so that the shot can be seen to clear both.
        second.Sauna.BarDown = true;
        var bar = house.World.CreateObject(ObjectNames.SaunaBar, new Vector3(0f, 1.5f, 6f));
        bar.Tag = Tags.SaunaBarDown;
        bar.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.12f, 0.1f);
        var body = bar.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var source = bar.AddComponent<AudioSource>();
        var breaks = bar.AddComponent<SaunaBarBreak>();
        (breaks.BreakSound, breaks.SaunaDoor) = (new AudioClip("tear", new float[44100], 44100), enemy.SaunaDoor);

        // The blast is the link between shot and bar: an inactive trigger that carries the
        // BarDestroyer tag and is handed to the shot as its template.
        var blast = house.World.CreateObject("shotBlast");
        blast.AddComponent<BoxCollider>().IsTrigger = true;
        blast.Tag = Tags.BarDestroyer;
        blast.SetActive(false);
        var aim = house.World.CreateObject("shootRay", new Vector3(0f, 1.5f, 0f));
        // The aim stands at the bar's height, 6 units away, so the shot runs level into the middle
        // of it.
        aim.Transform.LookAt(bar.Transform.Position);
        var shot = aim.AddComponent<ShotgunShot>();
        (shot.Aim, shot.BlastTemplate) = (aim.Transform, blast);
        house.Frames(1);

        shot.Shooting = true;
        // Three frames give the shot time to reach the bar and the break to take effect before the
        // checks.
        house.Frames(3);
        Assert.Equal(Tags.Untagged, bar.Tag);
        Assert.False(body.IsKinematic);
        Assert.False(enemy.Sauna.BarDown || second.Sauna.BarDown);
        // Closed, not locked: once the bar is off, the door is an ordinary inner door that can be
        // opened, unlike the locked one in the cold sauna.
        Assert.Equal(Tags.InnerDoorClosed, enemy.SaunaDoor!.Tag);
        Assert.True(source.IsPlaying);
        house.Seconds(SaunaBarBreak.ClearSeconds - 0.5f);
        Assert.False(bar.IsDestroyed);
        house.Seconds(1f);
        Assert.True(bar.IsDestroyed);
        // The heat no longer kills her: the door is not barred.
        Assert.False(enemy.KnockDown.KilledBySauna);
    }

    /// <summary>
    /// Steps one frame before it sets the flags, so the sauna time starts from zero when the caller
    /// begins to count. The door must carry SaunaDoorLocked and an opening clip, because the tests
    /// read both.
    /// </summary>
    private static EnemyBehaviour InSauna(EnemyWorld house, bool heated, bool barred)
    {
        var enemy = house.AddEnemy(Vector3.Zero, walks: false);
        enemy.SaunaDoor = house.World.CreateObject("bastuDoor", new Vector3(10f, 0f, 0f));
        enemy.SaunaDoor.Tag = Tags.SaunaDoorLocked;
        Clips.Attach(enemy.SaunaDoor, Clips.Turn(ClipNames.InnerDoorOpen, Vector3.Zero, new Vector3(0, 90, 0), 5f));
        house.Frames(1);
        (enemy.Sauna.InSauna, enemy.Sauna.SwitchOn, enemy.Sauna.BarDown) = (true, heated, barred);
        return enemy;
    }
}
