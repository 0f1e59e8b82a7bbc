/*
 * Checks how the scene asked for at launch is turned into an entry of a scene table, and what the
 * error says when none matches. Most cases use a small table built here; the last looks at the
 * program's own.
 */
using Rivercross.Desktop.App;
using Rivercross.Platform.Core;

namespace Rivercross.Desktop.Tests.App;

public class SceneChoiceTests
{
    static SceneRegistry Table()
    {
        var r = new SceneRegistry();
        // Scene 3 is registered before scene 1 on purpose: asking for nothing must still give 1,
        // and the error must list 1 before 3.
        r.Register(3, "three", _ => { });
        r.Register(1, "one", _ => { });
        r.RegisterNamed("gallery", "Gallery", _ => { });
        return r;
    }

    [Theory]
    [InlineData(null, "1")]
    [InlineData("3", "3")]
    [InlineData(" 3 ", "3")]
    [InlineData("gallery", "gallery")]
    [InlineData("GALLERY", "gallery")]
    public void Finds_the_scene_by_index_or_key(string? asked, string found)
    {
        Assert.Equal(found, SceneChoice.Resolve(Table(), asked, out var error)?.Key);
        Assert.Null(error);
    }

    [Theory]
    [InlineData("7")]
    [InlineData("menu")]
    public void An_unknown_scene_names_the_known_ones(string asked)
    {
        Assert.Null(SceneChoice.Resolve(Table(), asked, out var error));
        Assert.Equal($"unknown scene \"{asked}\"; known scenes: 1, 3, gallery", error);
    }

    [Fact]
    public void The_game_table_has_the_gallery_outside_the_index()
    {
        var scenes = Program.Scenes();
        Assert.NotNull(scenes.Get("gallery"));
        // The gallery can be found by key, yet code that goes through the indexed scenes must not
        // meet it.
        Assert.DoesNotContain(scenes.Indexed, e => e.Key == "gallery");
    }
}
