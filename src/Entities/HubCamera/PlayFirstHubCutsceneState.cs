namespace Zarn.Tarvel2.CameraTools;

/// <summary>Plays its node's flight when enabled, then switches its entity off so that the flight is seen only once.</summary>
public class PlayFirstHubCutsceneState : Behaviour
{
    private HubCameraController _hubCameraController = null!;
    private HubFirstCutscene _cutscene = null!;

    protected override void OnEnable()
    {
        _cutscene = Node.Require<HubFirstCutscene>();
        _cutscene.PlayCompleted += Finish;
        _hubCameraController = SceneNode.FindComponent<HubCameraController>()
            ?? throw new InvalidOperationException("The scene has no hub camera.");
        _hubCameraController.StartCutscene(_cutscene);
    }

    private void Finish()
    {
        _cutscene.PlayCompleted -= Finish;
        _hubCameraController.MoveToDefaultPosition(tween: false);
        Node.Require<BaseEntityController>().SetStateScript(EntitiesStates.HubCutscene_Off, isImmediate: true);
        Enabled = false;
    }
}
