using System.Numerics;
using Rivercross.Game.Content;
using Rivercross.Game.Level;
using Rivercross.Game.Vehicles;
using Rivercross.Platform.Core;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Scenes;

/// <summary>Puts a <see cref="GoalPointer"/> on a level's HUD for a guide arrow, with the names of its goals.</summary>
public static class GoalPointerPrefab
{
    /// <summary>The pointer's picture: a green arrow pointing up with a white rim.</summary>
    public const string Picture = "hud/goal-pointer";

    // Deep behind the rest of the HUD, so that every panel and dialog covers it.
    const float Depth = 30f;

    /// <summary>Builds the pointer under the frame's HUD.</summary>
    public static GoalPointer Build(Host host, LevelFrame frame, TargetPod pod, (SceneObject Goal, string Name)[] goals, Action<GoalPointer>? configure = null)
    {
        var root = host.Create("goalPointer", frame.HudRoot);
        root.Layer = Layers.Hud;
        var pointer = host.Create("pointer", root);
        pointer.Layer = Layers.Hud;
        pointer.Transform.LocalPosition = new Vector3(0, 0, Depth);
        pointer.AddComponent<SpriteRenderer>(r => { r.Texture = host.Resources.Texture(Picture) ?? host.Resources.Add(Arrow()); r.Size = new Vector2(54, 54); r.SortingOrder = -300; });

        var words = host.Create("label", root);
        words.Layer = Layers.Hud;
        words.Transform.LocalPosition = new Vector3(0, 0, Depth - 0.5f);
        var label = words.AddComponent<TextMesh>(t =>
        {
            t.FontSize = 18;
            t.CharacterSize = 1f;
            t.Color = LevelFrameArt.TextColor;
            t.Anchor = TextAnchor.MiddleCenter;
            t.Alignment = TextAlignment.Center;
        });
        var backing = host.Create("backing", words);
        backing.Layer = Layers.Hud;
        backing.Transform.LocalPosition = new Vector3(0, 0, 0.4f);
        backing.AddComponent<SpriteRenderer>(r => { r.Texture = LevelFrameArt.Panel(host, 210, 30, LevelFrameArt.PanelColor, PrefabParts.ArrowGreen, 0.85f); r.Size = new Vector2(210, 30); r.SortingOrder = -299; });

        return root.AddComponent<GoalPointer>(p =>
        {
            p.pod = pod;
            p.goals = goals.Select(g => g.Goal).ToArray();
            p.names = goals.Select(g => g.Name).ToArray();
            p.hud = frame.HudCamera;
            p.timer = frame.Timer;
            p.pointer = pointer;
            p.label = label;
            configure?.Invoke(p);
        });
    }

    // An arrow pointing up the picture (v runs down it): the green head and shaft inside a white band.
    static Texture Arrow() => new Texture(Picture, 64, 64).Fill((u, v) =>
    {
        if (Inside(u, v, 0)) return PrefabParts.ArrowGreen;
        if (Inside(u, v, 0.07f)) return Color.White;
        return Color.Clear;
    });

    static bool Inside(float u, float v, float grow)
    {
        float x = MathF.Abs(u - 0.5f);
        const float tip = 0.12f, baseline = 0.52f, half = 0.36f;
        bool head = v > tip - grow && v < baseline + grow && x < (v - tip) / (baseline - tip) * half + grow;
        bool shaft = v >= baseline && v < 0.88f + grow && x < 0.14f + grow;
        return head || shaft;
    }
}
