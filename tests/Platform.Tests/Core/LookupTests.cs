/*
 * Compares the host's look-ups with a simple filter over `host.Walk()`, which serves as the
 * reference for both content and order. Tree builds a repeatable pseudo-random scene for that
 * comparison, while the path test uses a single fixed chain of children.
 */
using Rivercross.Platform.Core;

namespace Rivercross.Platform.Tests.Core;

/// <summary>The look-ups by name and tag give what a plain walk of the scene gives, whatever is inactive or destroyed.</summary>
public class LookupTests
{
    // a tree four deep with repeated names and tags, some objects inactive, one destroyed
    static Host Tree()
    {
        var host = new Host();
        // The fixed seed gives the same draws on each run. Adding, removing or reordering a draw
        // below changes the whole tree.
        var rng = new Random(7);
        var all = new List<SceneObject>();
        for (int i = 0; i < 60; i++)
        {
            // The first object has to be a root. Later ones have a two in three chance of going
            // under an object already made, so no cycle can arise.
            var parent = all.Count > 0 && rng.Next(3) > 0 ? all[rng.Next(all.Count)] : null;
            var o = host.Create("n" + rng.Next(8), parent);
            o.Tag = "t" + rng.Next(3);
            all.Add(o);
        }
        foreach (var o in all) if (rng.Next(4) == 0) o.SetActive(false);
        host.Destroy(all[5]);
        return host;
    }

    [Fact]
    public void NameAndTagLookUpsAgreeWithAWalk()
    {
        var host = Tree();
        var walk = host.Walk().ToList();
        // Starts with an entry already in it, so the check below fails if the look-up appends to
        // the caller's list instead of replacing its contents.
        var kept = new List<SceneObject> { host.RootObjects[0] };
        for (int k = 0; k < 8; k++)
        {
            string name = "n" + k;
            // When nothing matches, both sides are null, so absent names are compared too.
            Assert.Same(walk.FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy), host.Find(name));
            Assert.Same(walk.FirstOrDefault(o => o.Name == name), host.FindIncludingInactive(name));
        }
        for (int k = 0; k < 3; k++)
        {
            string tag = "t" + k;
            var expected = walk.Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();
            Assert.Equal(expected, host.FindAllWithTag(tag));
            Assert.Same(kept, host.FindAllWithTag(tag, kept));
            Assert.Equal(expected, kept);
        }
    }

    /// <summary>
    /// Each part of the path must name a direct child of the object reached so far. "b" fails
    /// because it is a grandchild of the root, and a doubled or trailing slash leaves a blank part
    /// that matches no child.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a/b", "b")]
    [InlineData("a/b/c", "c")]
    [InlineData("a//b", null)]
    [InlineData("a/b/", null)]
    [InlineData("b", null)]
    [InlineData("a/x", null)]
    public void TransformPathsGoOneNameAtATime(string path, string? found)
    {
        var host = new Host();
        var root = host.Create("root");
        root.AddChild("a").AddChild("b").AddChild("c");
        Assert.Equal(found, root.Transform.Find(path)?.Owner.Name);
    }
}
