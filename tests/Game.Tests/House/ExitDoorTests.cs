/*
 * Checks which extra locks the exit door gets for each difficulty and option, and which of them
 * ExitLockRule then wants open beside the base locks. The nested Door stores the choices as
 * preferences, builds the day cycle and the exit door over locks that start hidden, and steps one
 * frame so that the locks are placed. Tests then set the lock flags on ExitDoor directly, without
 * playing through the unlocking, and read Shown, NotesShown and Opens.
 */
using Olvira.Engine;
using Olvira.Game.Days;
using Olvira.Game.Foundation;
using Olvira.Game.House;

namespace Olvira.Game.Tests.House;

public class ExitDoorTests
{
    private const float Frame = 0.02f;

    private sealed class Door : IDisposable
    {
        /// <summary>
        /// The choices are stored before the components are made and the first frame runs, because
        /// the tests expect the locks in place as soon as this returns.
        /// </summary>
        public Door(Difficulty difficulty, bool option, int layout = 2)
        {
            World = new World(new WorldOptions { Seed = 1 });
            World.Preferences.SetInt(PrefKeys.ChosenDifficulty, (int)difficulty);
            World.Preferences.SetInt(PrefKeys.ExtraLocks, option ? 1 : 0);
            World.Preferences.SetInt(PrefKeys.NextLayout, layout);
            var controller = World.CreateObject("GameController");
            Days = controller.AddComponent<DayCycle>();
            // Switched off so that its own updates do not run and DaysCounter keeps the value a
            // test gives it.
            Days.Enabled = false;
            Days.DaysCounter = 1;
            Exit = controller.AddComponent<ExitDoor>();
            Exit.GameController = controller;
            Exit.CodePadlock = Off("extraLock");
            Exit.BatteryLock = Off("extraLockHard");
            Exit.LeverLock = Off("extraLockExtreme");
            // The names count from 1 and the array from 0, so layout 2 takes index 2, which is
            // padlockCodePL3.
            Exit.CodeNotePlaces = Enumerable.Range(1, 5).Select(i => (GameObject?)Off("padlockCodePL" + i)).ToArray();
            Exit.BatteryPlaces = Enumerable.Range(1, 5).Select(i => (GameObject?)Off("battery" + i)).ToArray();
            var message = World.CreateObject("ExtraLockOnDoorText");
            Message = message.AddComponent<EnemyGoneMessage>();
            Exit.ExtraLockOnDoorText = message;
            World.Step(Frame);
        }

        public World World { get; }
        public DayCycle Days { get; }
        public ExitDoor Exit { get; }
        public EnemyGoneMessage Message { get; }

        /// <summary>
        /// Hidden objects must be found too, since the locks start inactive. An unknown name gives
        /// null and throws.
        /// </summary>
        public bool Shown(string name) => World.Objects.FindIncludingInactive(name)!.ActiveSelf;

        public int NotesShown => Enumerable.Range(1, 5).Count(i => Shown("padlockCodePL" + i));

        /// <summary>
        /// Leaves the extra locks alone, so that whatever Opens says next depends on them.
        /// </summary>
        public void OpenBase()
        {
            (Exit.Lamp1Ok, Exit.Lamp2Ok, Exit.Plank1Off, Exit.Plank2Off, Exit.PadlockOff) = (true, true, true, true, true);
            Exit.Counter = 4f;
        }

        /// <summary>
        /// Worked out afresh at each read, so a test can set one flag and ask again.
        /// </summary>
        public bool Opens => ExitLockRule.Opens(GameSettings.Of(World).Difficulty, GameSettings.Of(World).ExtraLocks, Exit);

        private GameObject Off(string name)
        {
            var obj = World.CreateObject(name);
            obj.SetActive(false);
            return obj;
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>What each game puts on the door, and what the door then needs open beyond the five base locks.</summary>
    [Theory]
    [InlineData(Difficulty.Normal, false, true, false, false, "code")]
    [InlineData(Difficulty.Normal, true, true, true, true, "code battery lever")]
    [InlineData(Difficulty.Easy, false, false, false, false, "")]
    [InlineData(Difficulty.Easy, true, true, true, true, "code battery lever")]
    [InlineData(Difficulty.Hard, false, true, true, false, "code battery")]
    [InlineData(Difficulty.Hard, true, true, true, true, "code battery lever")]
    [InlineData(Difficulty.Extreme, false, true, true, true, "code battery lever")]
    [InlineData(Difficulty.Extreme, true, true, true, true, "code battery lever")]
    public void The_difficulty_and_the_option_decide_the_extra_locks_and_which_the_key_needs(Difficulty difficulty, bool option,
        bool code, bool battery, bool lever, string needed)
    {
        using var d = new Door(difficulty, option);
        Assert.Equal((code, battery, lever), (d.Shown("extraLock"), d.Shown("extraLockHard"), d.Shown("extraLockExtreme")));
        Assert.Equal(code ? 1 : 0, d.NotesShown);
        // Layout 2 shows the third place of the code note and of the battery.
        Assert.Equal(code, d.Shown("padlockCodePL3"));
        Assert.Equal(battery, d.Shown("battery3"));

        d.OpenBase();
        // With the base locks open, only a game that needs no extra lock opens at once.
        Assert.Equal(needed == "", d.Opens);
        // An empty text gives an empty list here, because empty entries are dropped; without that
        // option it would hold one empty name and never run out.
        var remaining = needed.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        foreach (var lockName in new[] { "code", "battery", "lever" })
        {
            if (lockName == "code") d.Exit.CodePadlockOff = true;
            else if (lockName == "battery") d.Exit.BatteryLockOk = true;
            else d.Exit.LeverLockOk = true;
            // On Hard without the option the list is code, battery: after the code one remains and
            // the door stays shut, after the battery none does and it opens. Removing the lever
            // then changes nothing, and the door must stay open.
            remaining.Remove(lockName);
            Assert.Equal(remaining.Count == 0, d.Opens);
        }
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void On_easy_the_third_lock_removed_before_day_three_brings_the_code_padlock_fifteen_seconds_later(int day, bool comes)
    {
        using var d = new Door(Difficulty.Easy, option: false);
        d.Days.DaysCounter = day;
        // A count of three starts the wait. The padlock is still missing at 14.8 s and, on day
        // two, is there at 15.2 s.
        d.Exit.Counter = 3f;
        d.World.RunFor(14.8f, Frame);
        Assert.False(d.Shown("extraLock"));
        d.World.RunFor(0.4f, Frame);
        Assert.Equal(comes, d.Shown("extraLock"));
        Assert.Equal(comes, d.Message.TextOnOff);
        Assert.Equal(comes ? 1 : 0, d.NotesShown);
        d.OpenBase();
        // Once the padlock has come the base locks are no longer enough. On day three it never
        // comes, and they are.
        Assert.Equal(!comes, d.Opens);
        d.Exit.CodePadlockOff = true;
        Assert.True(d.Opens);
    }

    [Fact]
    public void On_easy_the_base_locks_opened_during_the_wait_open_the_door()
    {
        using var d = new Door(Difficulty.Easy, option: false);
        d.Exit.Counter = 3f;
        d.World.RunFor(5f, Frame);
        // Five seconds into the wait the padlock is not on yet, so it must not be asked for: on
        // Easy the rule goes by what has been placed, not by what is due.
        d.OpenBase();
        Assert.True(d.Opens);
    }

    [Fact]
    public void A_difficulty_outside_the_four_puts_no_lock_on_and_never_opens()
    {
        using var d = new Door((Difficulty)7, option: true);
        // With the base locks, and on the next line the extra flags, all set as open, only the
        // difficulty itself is left to refuse the key.
        d.OpenBase();
        (d.Exit.ExtraLockPlaced, d.Exit.CodePadlockOff, d.Exit.BatteryLockOk, d.Exit.LeverLockOk) = (true, true, true, true);
        Assert.False(d.Shown("extraLock") || d.Shown("extraLockHard") || d.Shown("extraLockExtreme"));
        Assert.False(d.Opens);
    }
}
