using System.Collections;
using Olvira.Engine;
using Olvira.Engine.UI;
using Olvira.Game.Days;
using Olvira.Game.Foundation;

namespace Olvira.Game.House;

/// <summary>
/// The front door's locks, on the game controller. The item uses open the locks one by one; this puts the
/// extra locks of the difficulty and the option on the door once per scene, and the house key runs the
/// escape when every lock the game needs is open. The lock state lasts the whole game, captures included.
/// </summary>
public sealed partial class ExitDoor : Component, IUpdate
{
    /// <summary>On easy without the option, the third lock removed on day 1 or 2 brings the code padlock this much later.</summary>
    public const float DelayedLockSeconds = 15f;
    public const int DelayedLockAfter = 3;
    public const int DelayedLockBeforeDay = 3;

    // Base locks.
    public bool Lamp1Ok, Lamp2Ok, Plank1Off, Plank2Off, PadlockOff;
    // Extra locks.
    public bool ExtraLockPlaced, CodePadlockOff, BatteryLockOk, LeverLockOk;
    /// <summary>Locks removed so far: the two cables, the second plank and the padlock count.</summary>
    public float Counter;

    /// <summary>The extra locks of the difficulty are on the door.</summary>
    public bool Armed;
    /// <summary>The delayed code padlock has been set off (once) and counts <see cref="DelayedLockTimer"/>.</summary>
    public bool DelayedLockStarted, DelayedLockCounting;
    public float DelayedLockTimer;

    /// <summary>The code padlock, the battery lock and the lever lock on the door, off until armed.</summary>
    public GameObject? CodePadlock, BatteryLock, LeverLock;
    /// <summary>The five places of the code note and of the battery; the stored layout number picks one.</summary>
    public GameObject?[] CodeNotePlaces = new GameObject?[5];
    public GameObject?[] BatteryPlaces = new GameObject?[5];
    /// <summary>Carries the message that a lock was put on the door.</summary>
    public GameObject? ExtraLockOnDoorText;
    /// <summary>Carries the day cycle.</summary>
    public GameObject? GameController;

    public void Update()
    {
        if (Armed) return;
        var settings = GameSettings.Of(World);
        bool option = settings.ExtraLocks;
        switch (settings.Difficulty)
        {
            case Difficulty.Normal:
                if (option) { PutBatteryLockOn(); Show(LeverLock); }
                PutCodePadlockOn();
                Armed = true;
                break;
            case Difficulty.Easy when option:
                PutBatteryLockOn();
                Show(LeverLock);
                PutCodePadlockOn();
                Armed = true;
                break;
            case Difficulty.Easy:
                CountDelayedLock();
                break;
            case Difficulty.Hard:
                if (option) Show(LeverLock);
                PutCodePadlockOn();
                PutBatteryLockOn();
                Armed = true;
                break;
            case Difficulty.Extreme:
                PutCodePadlockOn();
                PutBatteryLockOn();
                Show(LeverLock);
                Armed = true;
                break;
        }
    }

    private void CountDelayedLock()
    {
        int day = GameController?.GetComponent<DayCycle>()?.DaysCounter ?? 0;
        if (Counter >= DelayedLockAfter && day < DelayedLockBeforeDay && !DelayedLockStarted) DelayedLockStarted = DelayedLockCounting = true;
        if (!DelayedLockCounting) return;
        DelayedLockTimer += World.Time.DeltaTime;
        if (DelayedLockTimer < DelayedLockSeconds) return;
        DelayedLockCounting = false;
        if (ExtraLockOnDoorText?.GetComponent<EnemyGoneMessage>() is { } message) message.TextOnOff = true;
        PutCodePadlockOn();
        Armed = true;
    }

    private void PutCodePadlockOn()
    {
        ExtraLockPlaced = true;
        Show(CodePadlock);
        Show(PlaceFor(CodeNotePlaces));
    }

    private void PutBatteryLockOn()
    {
        Show(BatteryLock);
        Show(PlaceFor(BatteryPlaces));
    }

    /// <summary>The stored layout number n (1 to 5) picks place n + 1, and 5 picks the first; any other number none.</summary>
    private GameObject? PlaceFor(GameObject?[] places)
    {
        int n = GameSettings.Of(World).NextLayout;
        return n is >= 1 and <= 5 ? places[n % 5] : null;
    }

    private static void Show(GameObject? obj) => obj?.SetActive(true);
}
