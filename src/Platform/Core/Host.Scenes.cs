namespace Rivercross.Platform.Core;

public sealed partial class Host
{
    /// <summary>Requests loading a scene by index; it takes effect after the current frame (at once between frames).</summary>
    public void LoadScene(int index)
    {
        var e = Scenes.Get(index);
        if (e == null) { Log.Write($"Scene index {index} is not registered; staying in the current scene."); return; }
        RequestLoad(e);
    }

    /// <summary>Requests loading a scene by its index as text or a developer key.</summary>
    public void LoadScene(string key)
    {
        var e = Scenes.Get(key);
        if (e == null) { Log.Write($"Scene \"{key}\" is not registered; staying in the current scene."); return; }
        RequestLoad(e);
    }

    void RequestLoad(SceneEntry e)
    {
        if (InFrame) pendingLoad = e;
        else LoadNow(e);
    }

    void LoadNow(SceneEntry e)
    {
        foreach (var root in Roots.ToArray())
            if (!root.SurvivesLoad) DestroyNow(root);
        pendingDestroy.Clear();
        delayedDestroy.Clear();
        Sequences.DropUnowned();
        Tweens.Clear();
        Physics.Reset();
        Ui.Reset();
        physicsAccumulator = 0;
        CurrentSceneIndex = e.Index;
        CurrentSceneKey = e.Key;
        CurrentSceneName = e.Name;
        SceneGeneration++;
        Build(() => e.Build(this));
        SceneLoaded?.Invoke(this);
    }
}
