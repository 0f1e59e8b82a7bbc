using Rivercross.Platform.Core;

namespace Rivercross.Desktop.App;

/// <summary>Finds the scene the command line names (or the first one) in the scene table.</summary>
public static class SceneChoice
{
    /// <summary>The scene for a key (an index as text or a developer key), the first indexed scene for null; null with a message when unknown.</summary>
    public static SceneEntry? Resolve(SceneRegistry scenes, string? key, out string? error)
    {
        error = null;
        if (key == null)
        {
            var first = scenes.Indexed.FirstOrDefault() ?? scenes.All.FirstOrDefault();
            if (first == null) error = "no scenes are registered";
            return first;
        }
        var e = scenes.Get(key.Trim());
        if (e == null) error = $"unknown scene \"{key}\"; known scenes: {string.Join(", ", scenes.All.Select(s => s.Key))}";
        return e;
    }
}
