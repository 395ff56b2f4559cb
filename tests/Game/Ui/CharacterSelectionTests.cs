/*
 * Walks through the character selection window and the tired screen as a player would, by tapping
 * named parts and pressing keys. Each test sets the scene or the characters' energy first, opens a
 * window, and then reads which parts show, which windows remain and who is the current character.
 * The selection always opens through one helper, which takes the way of choosing the first
 * character as a delegate.
 */
using Zarn.EntitySystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Energy;
using Zarn.Tarvel2.UI;
using Zarn.Tarvel2.UI.GameHUD;
using Zarn.UI;

namespace Zarn.Tests.Ui;

public sealed class CharacterSelectionTests : ScreenTest
{
    [Theory]
    [InlineData(SceneId.LOC_Hub, true)]
    [InlineData(SceneId.LOC_Swamp, false)]
    public void OnlyInTheHubCanTheCurrentCharacterBeConfirmedAndIsThereNoFader(SceneId place, bool isHub)
    {
        // The scene decides which buttons the window offers, so it is set before the window opens.
        CurrentSceneId = place;
        var confirmed = new List<EntityIDs>();
        OpenSelection(window => window.OpenWithCurrentCharacter()).CharacterConfirm += confirmed.Add;
        Assert.Equal((isHub, !isHub), (Shows("Confirm"), Shows("Home")));

        Host.Tap(Part("Duvudu"));
        Tap("Vavi");
        Tap("Confirm");

        // The second tap came while the ring was turning.
        Assert.Equal([EntityIDs.Duvudu], confirmed);
        // Both places end with Duvudu as the current character; outside the hub the switch goes
        // through a fader.
        Assert.Equal((EntityIDs.Duvudu, !isHub), (CurrentCharacterId, SwitchedWithFader));
        Assert.Empty(Windows);
    }

    [Fact]
    public void BixIsLockedUntilHisScreenHasOpened()
    {
        OpenSelection(window => window.OpenWithCharacter(EntityIDs.Bix));
        Assert.False(Shows("Confirm"));
        Tap("BixInfo");
        Assert.StartsWith("Bix has not come home", TextOf("Message"));
        Tap("Ok");

        // Opening this screen unlocks Bix while the selection is still open beneath it, so the
        // selection has to refresh itself without being reopened.
        Open<BaseWindow>(WindowId.PurchaseScreenBix);
        Tap("Ok");
        Host.Run(0.5f);

        Assert.Equal([WindowId.CharactersScreen], Windows);
        Assert.True(Shows("Confirm"));
        Assert.False(Part("Bix").FindDescendant("Lock")!.IsActive);
    }

    [Fact]
    public void TheHubSuggestsTheFirstCharacterWhoIsAwake()
    {
        CurrentSceneId = SceneId.LOC_Hub;
        // With Quom and Vavi asleep, the automatic choice falls on Duvudu, and confirming makes
        // him current.
        PutToSleep(EntityIDs.Quom, EntityIDs.Vavi);

        OpenSelection(window => window.OpenWithAutoCharSelection()).Confirm();

        Assert.Equal(EntityIDs.Duvudu, CurrentCharacterId);
    }

    [Fact]
    public void TheTiredScreenLeadsToASelectionThatCannotBeClosedUntilTheCharacterWakes()
    {
        var breaker = Services.Resolve<EnergyBreaker>();
        PutToSleep(EntityIDs.Quom);
        Open<TiredScreen>(WindowId.TiredScreen).SetCharacter(EntityIDs.Quom);
        Assert.StartsWith("What a big yawn", TextOf("Message"));

        // Escape on the tired screen does not just close it but leads to the selection, and the
        // breaker notes that it is showing.
        Press(Key.Escape);
        Assert.True(breaker.IsShowingSelectCharWnd);
        Assert.Equal((true, false), (Shows("Asleep"), Shows("Close")));
        Assert.Matches(@"^\d\d:\d\d:\d\d$", TextOf("Timer"));

        // The selection has no close button now, so Escape asks about going to the hub instead of
        // closing it.
        Press(Key.Escape);
        Assert.Equal([WindowId.CharactersScreen, WindowId.GoHUBConfirmScreen], Windows);
        Tap("No");

        // Full energy does not show at once: the close button is still missing after 1.1 s and
        // there after 1.3 s.
        EnergyOf(EntityIDs.Quom).SetCurrentEnergy(float.MaxValue, Host.UtcNow);
        Host.Run(1.1f);
        Assert.False(Shows("Close"));
        Host.Run(0.2f);
        Assert.Equal((false, true), (Shows("Asleep"), Shows("Close")));

        Tap("Close");
        Assert.False(breaker.IsShowingSelectCharWnd);
    }

    [Fact]
    public void QuittingOnTheTiredScreenIsClean()
    {
        Open<TiredScreen>(WindowId.TiredScreen).SetCharacter(EntityIDs.Quom);
        // Cleared so that only messages from quitting with the screen open are judged.
        Host.ClearLog();

        Host.Restart();

        Assert.Empty(Host.Logged(LogLevel.Error).Concat(Host.Logged(LogLevel.Exception)));
    }

    /// <summary>
    /// Runs the given choice on the opened window, then two frames, so callers get a window that
    /// has settled. Handlers attached to the result miss events raised during those steps.
    /// </summary>
    private SelectCharacterWindow OpenSelection(Action<SelectCharacterWindow> select)
    {
        var window = Ui.OpenWindow<SelectCharacterWindow>(WindowId.CharactersScreen)!;
        select(window);
        Host.Step(2);
        return window;
    }
}
