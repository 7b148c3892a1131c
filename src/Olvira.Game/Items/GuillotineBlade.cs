using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Scenes.House;

namespace Olvira.Game.Items;

/// <summary>
/// The volume under the guillotine's blade. Each drop is loud: both enemies hear it and come to a noise marker
/// here, and the lever rests for <see cref="LeverRestSeconds"/>. A melon in place is cut, once, and shows what
/// was inside it.
/// </summary>
public sealed class GuillotineBlade : Component
{
    public const float LeverRestSeconds = 1.6f;

    public bool meloninPlace;
    public GameObject? melon;
    public GameObject? deladMelon;
    /// <summary>What the cut melon reveals.</summary>
    public GameObject? keyShow;
    public GameObject? spak;
    public GameObject? Olvira, Olvira1;
    /// <summary>Template of the noise marker.</summary>
    public GameObject? spawnObject;
    public AudioClip? ObjectLjud;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(HouseTags.GuillotineBlade)) StartCoroutine(Drop());
    }

    private IEnumerator Drop()
    {
        if (spak != null) spak.Tag = GameObject.Untagged;
        if (meloninPlace)
        {
            meloninPlace = false;
            melon?.SetActive(false);
            deladMelon?.SetActive(true);
            keyShow?.SetActive(true);
            if (ObjectLjud != null) GetComponent<AudioSource>()?.PlayOneShot(ObjectLjud);
        }
        NoiseEvent.Raise(Olvira, Olvira1, spawnObject, Transform, NoiseMarkerVariant.AlwaysNew, resetSearchTimer: true);
        yield return new WaitForSeconds(LeverRestSeconds);
        if (spak != null) spak.Tag = HouseTags.GuillotineLever;
    }
}
