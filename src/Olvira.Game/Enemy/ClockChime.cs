using Olvira.Engine;
using Olvira.Engine.Animation;
using Olvira.Engine.Audio;

namespace Olvira.Game.Enemy;

/// <summary>The clock itself: strikes once in the frame after its trigger asks.</summary>
public sealed class klockaRinger : Component, IUpdate
{
    public bool startKlock;
    public AudioClip? klockljud;

    public void Update()
    {
        if (!startKlock) return;
        startKlock = false;
        if (klockljud != null) GetComponent<AudioSource>()?.PlayOneShot(klockljud);
        GetComponent<Animation>()?.Play(EnemyNames.ClockClip);
    }
}
