using Zarn.EntitySystem;
using Zarn.ScenesSystem;
using Zarn.Tarvel2.Controllers;
using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.Energy;
using Zarn.Tarvel2.Wrappers;
using Zarn.UI;

namespace Zarn.Tests.Game;

public sealed class EnergyTests : IDisposable
{
    private readonly PlayerWorld _world = new();

    private HeadlessHost Host => _world.Host;

    private CharacterEnergyData Current => _world.Energy.CurrentCharacterEnergyData!;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(SceneId.LOC_Swamp, 38)]
    [InlineData(SceneId.LOC_Hub, 51)]
    [InlineData(SceneId.LOC_Tutorial, 51)]
    public void TimeTiresInTheStoryAndRestoresElsewhere(SceneId location, float energy)
    {
        Play(location, spent: 50);

        Host.Step(48, frameTime: 0.25f);

        Assert.Equal(energy, Current.CurrentEnergy, 0.01f);
    }

    [Fact]
    public void AWindowPausesTiringAndTheGapCostsOneStep()
    {
        Play(SceneId.LOC_Swamp, spent: 50);
        var window = _world.Ui.OpenWindow(WindowId.LoaderScreen)!;
        Host.Run(10);
        Assert.Equal((EnergyState.Pause, 50), (Current.CurrentState, Current.CurrentEnergy));

        window.Close();
        Host.Run(0.5f);

        Assert.Equal((EnergyState.Spending, 49), (Current.CurrentState, Current.CurrentEnergy));
    }

    [Fact]
    public void TheTimeAwayIsCreditedInWholeUnits()
    {
        Play(SceneId.LOC_Swamp, spent: 50);
        Host.World.SetPaused(true);
        Host.UtcNow += TimeSpan.FromSeconds(35);
        Host.World.SetPaused(false);
        Assert.Equal((EnergyState.Spending, 52), (Current.CurrentState, Current.CurrentEnergy));

        _world.Restart(() => Host.UtcNow += TimeSpan.FromSeconds(125));
        Host.Run(0.3f);

        Assert.Equal(62, Current.CurrentEnergy);
    }

    [Fact]
    public void QuittingAtOnceOrAddingACharacterLosesNoRecord()
    {
        Play(SceneId.LOC_Hub, spent: 50);
        _world.Restart();
        _world.Restart(() => _world.DefinePlayable("Quom", "Bix", "Vavi"));
        Host.Run(0.3f);

        Assert.Equal([50, 100, 100], _world.Energy.EnergyDataKeeper.CharactersEnergy.Select(record => record.CurrentEnergy));
    }

    [Fact]
    public void AnExhaustedCharacterSleepsUntilItIsFull()
    {
        Play(SceneId.LOC_Swamp, spent: 0);
        var quom = Current;
        quom.SetCurrentEnergy(0.995f, Host.UtcNow);
        Host.Run(1.1f);
        Assert.Equal((true, 1), (quom.IsSleep, quom.CurrentEnergy));

        _world.Characters.SetCurrentCharacter(EntityIDs.Bix, withFader: false);
        Host.Step(frameTime: 98 * 12);
        _world.Characters.SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        Assert.Equal((true, EnergyState.Restoring), (quom.IsSleep, quom.CurrentState));

        Host.Run(12);
        Assert.Equal((false, 100), (quom.IsSleep, quom.CurrentEnergy));
    }

    [Theory]
    [InlineData("dialog")]
    [InlineData("window")]
    [InlineData("input")]
    [InlineData("hub")]
    public void TheTiredScreenWaitsUntilItInterruptsNothingAndOpensOnce(string obstacle)
    {
        Play(obstacle is "hub" ? SceneId.LOC_Hub : SceneId.LOC_Swamp, spent: 0);
        SetObstacle(true);
        _world.Energy.RemoveEnergyFromCurCharacter(100);
        Host.Run(4);
        Assert.DoesNotContain(_world.Ui.OpenedWindows, window => window.WindowId == WindowId.TiredScreen);

        SetObstacle(false);
        Host.Run(1.6f);
        var screen = Assert.IsType<NoticeWindow>(_world.Ui.LastUiInList);
        Assert.Equal((WindowId.TiredScreen, EntityIDs.Quom), (screen.WindowId, screen.Character));

        screen.Close();
        _world.Container.Resolve<EnergyBreaker>().TiredScreenClosed(EntityIDs.Quom);
        Host.Run(4);
        Assert.Equal(1, _world.Ui.OpenedWindowsCnt);

        void SetObstacle(bool isThere)
        {
            var (dialogs, gate) = (_world.Container.Resolve<ITarvelDialogWrapper>(), _world.Container.Resolve<UserInputController>());
            switch (obstacle, isThere)
            {
                case ("dialog", true):
                    dialogs.ReportDialogShow();
                    gate.SetInputTypeEnabled(UserInputType.PlayerSceneInteraction, true);
                    gate.SetInputTypeEnabled(UserInputType.SceneButtons, true);
                    break;
                case ("dialog", false):
                    dialogs.ReportDialogHide();
                    break;
                case ("window", _):
                    _world.Ui.DoWindowAction(isThere ? WindowAction.Open : WindowAction.Close, WindowId.LoaderScreen);
                    break;
                case ("input", _):
                    gate.SetInputTypeEnabled(UserInputType.All, !isThere);
                    break;
                case ("hub", false):
                    _world.Enter(SceneId.LOC_Swamp);
                    break;
            }
        }
    }

    private void Play(SceneId location, int spent)
    {
        _world.Enter(location);
        Host.Run(0.3f);
        _world.Ui.OpenWindow(WindowId.GameHUD);
        _world.Characters.SetCurrentCharacter(EntityIDs.Quom, withFader: false);
        _world.Energy.RemoveEnergyFromCurCharacter(spent);
    }
}
