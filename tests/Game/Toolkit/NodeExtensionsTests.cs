/*
 * Searches one small tree for names, tags and components, and instantiates a template under it.
 * The tree holds two nodes called C and two tagged T, one of each below the inactive B, so the
 * path of the result reveals the search order and whether inactive nodes were visited.
 */
using Zarn.Engine;
using Zarn.Engine.Extensions;

namespace Zarn.Tests.Toolkit;

public sealed class NodeExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneNode _root;

    public NodeExtensionsTests() => _root = _host.Spawn("""
        name: A
        at: [10, 0, 0]
        children:
          - {name: B, active: false, children: [{name: C, tag: T, Button: {}}]}
          - {name: C, children: [{name: D, tag: T}]}
        """);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SearchesByNameGoByLevelAndThoseByTagByDepth()
    {
        // A depth-first search would meet A/B/C first; going by level finds the direct child.
        Assert.Equal("A/C", _root.FindChildByName("C")!.GetPath());
        // Paths are given relative to the root here. B comes first in depth order but is inactive,
        // so its tagged child counts only once onlyActive is off.
        Assert.Equal("C/D", _root.SearchThroughChildrenWithTag("T", recursively: true)!.GetPath(_root));
        Assert.Equal("B/C", _root.SearchThroughChildrenWithTag("T", recursively: true, onlyActive: false)!.GetPath(_root));
        Assert.Null(_root.SearchThroughChildrenWithTag("T", recursively: false));
    }

    [Fact]
    public void ASceneSearchIsLazyAndFindsImplementersBelowActiveRootsOnly()
    {
        var found = GameObjectUtils.FindComponentsInScene<IPointerClickHandler>();
        Assert.Single(found);

        // The same query is enumerated again after this, so an empty result proves it runs anew.
        // Before, it found the Button even below the inactive B.
        _root.SetActive(false);
        Assert.Empty(found);
    }

    [Fact]
    public void AnInstanceKeepsItsTemplatesLocalPlacementAndStaysWhenItLacksTheComponent()
    {
        var template = SceneNode.NewTemplate("Stone");
        template.LocalPosition = Vector3.UnitX;

        Assert.Null(GameObjectUtils.InstantiatePrefabAndGetComponent<Button>(template, _root));

        // The local offset 1 is kept under a parent at 10, giving 11.
        Assert.Equal(11, _root.FindChild("Stone")!.Position.X);
        Assert.Equal(["Couldn't find any components of type \"Diorama.Button\" on \"Stone\"!"], _host.Logged(LogLevel.Error));
    }
}
