/*
 * Builds the panels that end or pause a level, with the shade behind them, and leaves them hidden
 * for other code to show. BuildDialogs calls Dialog once per panel; it lays out a header, a
 * message and a centred row of buttons, and records each button in dialogButtons under
 * "panel/operation". Buttons are bound to operation names on MainCamera, which also carries the
 * GameDialogs component. BuildCameras has to run first, since it makes HudRoot, HudCamera and
 * MainCamera.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Shell;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Rendering;
using Art = Rivercross.Game.Scenes.LevelFrameArt;

namespace Rivercross.Game.Scenes;

public sealed partial class LevelFrame
{
    const float DialogZ = 10f;

    void BuildDialogs()
    {
        // The HUD camera looks from z -100 towards larger z, so 20 puts the shade behind the
        // panels at DialogZ. Its 2400 units are three 800-unit screens across, which covers very
        // wide windows.
        DialogBackground = Sprite("allBG", HudRoot, 0, 0, 20, 2400, 600, Art.Solid(Host, Art.PanelColor.WithAlpha(0.6f)));
        DialogBackground.SetActive(false);

        var reward = LevelTable.RewardText(Host.CurrentSceneIndex);
        SuccessPanel = Dialog("success", "LEVEL COMPLETE", Art.Go, reward != null ? "Well done! Prize " + reward : "Well done!",
            Options.HasNext ? new[] { "Btn_Main", "Btn_Restart", "Btn_Next" } : new[] { "Btn_Main", "Btn_Restart" },
            Options.HasNext ? "Btn_Next" : "Btn_Restart");
        FailedPanel = Dialog("failed", "LEVEL FAILED", Art.Danger, "Mind the river and the machines.", new[] { "Btn_Main", "Btn_Restart" }, "Btn_Restart");
        TimesUpPanel = Dialog("timesup", "TIME'S UP", Art.Again, "The clock ran out before the job was done.", new[] { "Btn_Main", "Btn_Restart" }, "Btn_Restart");
        GameOverPanel = Dialog("gameover", "GAME OVER", Art.Danger, "No lives left.", new[] { "Btn_Main", "Btn_Restart" }, "Btn_Restart");
        PausedPanel = Dialog("paused", "PAUSED", Art.Accent,
            "Arrows/WASD drive   G gear   Space brake   C cab view\nP resume   Esc back   M mute   - / + volume   F11 full screen",
            new[] { "Btn_Main", "Btn_Restart", "Btn_Resume" }, "Btn_Resume");
        SoundRow(PausedPanel);
    }

    // volume down, the volume, volume up and the mute button, between the pause panel's keys and its buttons
    void SoundRow(SceneObject panel)
    {
        // At y -17 the 30-unit buttons span -32 to -2, clear of the operation buttons below, whose
        // tops lie at -70 + 56 / 2 = -42.
        var row = Node("sound", panel, 0, -17, -2);
        var down = Button("volumeDown", row, -150, 0, 40, 30, Art.Plain, Art.Icon.None, "-", 22);
        var text = Label("volume", row, -45, 0, -1, "VOLUME", 14, Art.TextColor);
        var up = Button("volumeUp", row, 60, 0, 40, 30, Art.Plain, Art.Icon.None, "+", 22);
        var mute = Button("mute", row, 145, 0, 90, 30, Art.Plain, Art.Icon.None, "MUTE (M)", 13);
        row.AddComponent<VolumeButtons>(v => { v.cam = HudCamera; v.down = down; v.up = up; v.mute = mute; v.text = text; });
    }

    SceneObject Dialog(string name, string header, Color headerColor, string message, string[] operations, string enterOperation)
    {
        var panel = Panel(name, HudRoot, 0, 0, DialogZ, 440, 270, Art.PanelColor, headerColor);
        Label("header", panel, 0, 90, -1, header, 30, headerColor == Art.Accent ? Art.Accent : headerColor);
        Sprite("rule", panel, 0, 66, -0.5f, 380, 3, Art.Solid(Host, headerColor));
        Label("message", panel, 0, 24, -1, message, 14, Art.TextColor);
        float width = 124, gap = 14;
        // Centres the row on the panel: three buttons start at -(2 × 138) / 2 = -138 and follow at
        // 0 and 138; two stand at -69 and 69.
        float x = -(operations.Length - 1) * (width + gap) / 2f;
        foreach (var op in operations)
        {
            var (fill, caption) = op switch
            {
                "Btn_Main" => (Art.Home, "MENU"),
                "Btn_Restart" => (Art.Again, "RETRY"),
                "Btn_Next" => (Art.Go, "NEXT"),
                _ => (Art.Go, "RESUME"),
            };
            var button = Button(op, panel, x, -70, width, 56, fill, Art.Icon.None, caption, 20);
            button.Transform.LocalPosition += new System.Numerics.Vector3(0, 0, -2);
            // The panel's name is part of the key because Btn_Main and Btn_Restart occur on every
            // panel.
            dialogButtons[name + "/" + op] = button;
            x += width + gap;
            // Enter stands for the panel's main button; the pause panel's resume is on P (the pause key)
            var key = op == enterOperation && op != "Btn_Resume" ? Key.Enter : Key.None;
            Bind(button, MainCamera, op, key);
        }
        panel.SetActive(false);
        return panel;
    }
}
