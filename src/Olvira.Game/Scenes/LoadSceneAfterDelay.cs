using System.Collections;
using Olvira.Engine;

namespace Olvira.Game.Scenes;

/// <summary>Moves on to another scene a moment after its own scene starts (the start-up screen).</summary>
public sealed class LoadSceneAfterDelay : Component
{
    public string SceneName = "";
    public float Delay = 1f;

    protected override void Start() => StartCoroutine(LoadLater());

    private IEnumerator LoadLater()
    {
        yield return new WaitForSeconds(Delay);
        World.Scenes.LoadScene(SceneName);
    }
}
