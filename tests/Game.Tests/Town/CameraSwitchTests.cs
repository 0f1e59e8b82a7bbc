/*
 * Checks that pressing C switches between the cab camera and the outside view and changes the
 * button's picture to match. The test builds a small level with a tagged cab camera and a button,
 * then records both states after each press.
 */
using Rivercross.Game.Level;
using Rivercross.Game.Tests.Level;
using Rivercross.Platform.Core;
using Rivercross.Platform.Input;
using Rivercross.Platform.Rendering;

namespace Rivercross.Game.Tests.Town;

public sealed class CameraSwitchTests : GameTest
{
    [Fact]
    public void TheCabButtonAlternatesOnEveryPressStartingWithTheCabViewAndSwapsItsPicture()
    {
        var off = new Texture("cam-off", 4, 4);
        var on = new Texture("cam-on", 4, 4);
        SceneObject cab = null!;
        CameraSwitchScript button = null!;
        var level = new FrameFixture(16, configure: f =>
        {
            cab = f.Host.Create("cabCamera");
            cab.Tag = "innerCamera";
            var o = f.Host.Create("camButton");
            o.AddComponent<SpriteRenderer>(s => s.Texture = off);
            button = o.AddComponent<CameraSwitchScript>(c => c.cam2 = on);
        });
        // Hidden before the first press, so that press has to show the cab; the button must also
        // find the camera while it is inactive.
        cab.SetActive(false);
        Assert.Same(cab, button.InsideCamera);
        level.Host.Step();
        Assert.Same(level.Frame.WorldCamera, button.UpperCamera);

        // Three presses show that the third repeats the first.
        var shown = new List<(bool, string)>();
        for (int i = 0; i < 3; i++)
        {
            level.Press(Key.C);
            shown.Add((cab.ActiveSelf, button.Owner.GetComponent<SpriteRenderer>()!.Texture!.Name));
        }

        Assert.Equal(new[] { (true, "cam-on"), (false, "cam-off"), (true, "cam-on") }, shown);
    }
}
