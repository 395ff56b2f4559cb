/*
 * Checks that the input gate switches off just the kind of input it is told to, and that this
 * reaches gestures, movement, windows and scene objects. The first test compares the gate's own
 * answers with the state of the objects it controls; the second creates objects after the switch
 * to see what state they start in.
 */
using Zarn.Tarvel2.Models;
using Zarn.UI;

namespace Zarn.Tests.Entities;

public sealed class InputGateTests : IDisposable
{
    private readonly InputWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(UserInputType.TouchInput)]
    [InlineData(UserInputType.PlayerMovementInput)]
    [InlineData(UserInputType.PlayerSceneInteraction)]
    [InlineData(UserInputType.Ui)]
    [InlineData(UserInputType.SceneButtons)]
    [InlineData(UserInputType.All)]
    public void ASwitchReachesOnlyItsOwnInputAndOneOnUndoesAnyNumberOfOffs(UserInputType type)
    {
        // The layers are kept from before any switch, as the helper below recognises blocked scene
        // interaction by a difference from them.
        var (gate, pickable) = (_world.Gate, Gestures.Current.PickableLayers);
        var window = _world.Ui.OpenWindow(WindowId.CharactersScreen)!;
        var button = _world.Host.Spawn("{Button: {}, OnSceneButtonBlocker: {}}").Require<Button>();
        var isAll = type == UserInputType.All;
        var heard = new List<(UserInputType, bool)>();
        gate.InputChanged += (kind, isOn) => heard.Add((kind, isOn));

        gate.SetInputTypeEnabled(type, false);
        // For All, each single input is off, so the expected list is the enum without its first
        // value. The comparison is ordered, which ties the helper's yields to the order of the
        // enum.
        Assert.Equal(isAll ? Enum.GetValues<UserInputType>()[1..] : [type], InputsThatAreOff());
        // The gate keeps a flag per kind: switching off All leaves the single kinds reported as
        // enabled, even though their effects are off.
        Assert.Equal([type], Enum.GetValues<UserInputType>().Where(kind => !gate.IsInputTypeEnabled(kind)));
        Assert.Equal(!isAll, gate.IsAnyInputDisabled());
        Assert.Equal([(type, false)], heard);

        // Two offs followed by one on must leave everything working, so the gate may not count its
        // calls.
        gate.SetInputTypeEnabled(type, false);
        gate.SetInputTypeEnabled(type, true);
        Assert.Empty(InputsThatAreOff());

        // The iterator runs afresh at each call and reads the live objects, so it reports the
        // state at that moment.
        IEnumerable<UserInputType> InputsThatAreOff()
        {
            if (!Gestures.Current.IsEnabled) yield return UserInputType.TouchInput;
            if (!gate.PlayerMovementInput.TouchEnabled) yield return UserInputType.PlayerMovementInput;
            if (Gestures.Current.PickableLayers != pickable) yield return UserInputType.PlayerSceneInteraction;
            if (window.IsWindowBlocked) yield return UserInputType.Ui;
            if (!button.Interactable) yield return UserInputType.SceneButtons;
        }
    }

    [Fact]
    public void WhatAppearsWhileInputIsOffStartsDisabledUnlessItOptsOut()
    {
        _world.Gate.SetInputTypeEnabled(UserInputType.All, false);

        var image = _world.Host.Spawn("{Image: {}, OnSceneImageBlocker: {}}").Require<Image>();
        var text = _world.Host.Spawn("{Text: {}, OnSceneTextBlocker: {isUseBlocking: false}}").Require<Text>();
        var sprite = _world.Host.Spawn("{SpriteRenderer: {}, OnSceneSpriteBlocker: {}}").Require<SpriteRenderer>();

        // The image starts at alpha 128 of 255 and takes no raycasts, while the text, whose
        // isUseBlocking is false, keeps its full alpha of 1.
        Assert.Equal((128 / 255f, false, 1), (image.Color.A, image.IsRaycastTarget, text.Color.A));
        Assert.Equal(image.Color, sprite.Color);
        Assert.True(_world.Ui.OpenWindow(WindowId.CharactersScreen)!.IsWindowBlocked);
    }
}
