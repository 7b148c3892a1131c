using System.Collections;
using Olvira.Engine;
using Olvira.Engine.Audio;
using Olvira.Engine.Physics;
using Olvira.Game.Enemy;
using Olvira.Game.Foundation;

namespace Olvira.Game.Items;

/// <summary>
/// The volume under the guillotine's blade. Each drop is loud: both enemies hear it and come to a noise marker
/// here, and the lever rests for <see cref="LeverRestSeconds"/>. A melon in place is cut, once, and shows what
/// was inside it.
/// </summary>
public sealed class GuillotineBlade : Component
{
    public const float LeverRestSeconds = 1.6f;

    public bool MelonInPlace;
    public GameObject? Melon;
    public GameObject? CutMelon;
    /// <summary>What the cut melon reveals.</summary>
    public GameObject? KeyShow;
    public GameObject? Lever;
    /// <summary>Template of the noise marker.</summary>
    public GameObject? SpawnObject;
    public AudioClip? ObjectSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.GuillotineBlade)) StartCoroutine(Drop());
    }

    private IEnumerator Drop()
    {
        if (Lever != null) Lever.Tag = GameObject.Untagged;
        if (MelonInPlace)
        {
            MelonInPlace = false;
            Melon?.SetActive(false);
            CutMelon?.SetActive(true);
            KeyShow?.SetActive(true);
            if (ObjectSound != null) GetComponent<AudioSource>()?.PlayOneShot(ObjectSound);
        }
        NoiseEvent.Raise(Transform, SpawnObject, NoiseMarkerVariant.AlwaysNew, resetSearchTimer: true);
        yield return new WaitForSeconds(LeverRestSeconds);
        if (Lever != null) Lever.Tag = Tags.GuillotineLever;
    }
}
