using System.Globalization;

namespace Zarn.Tarvel2.Controllers;

/// <summary>Tilts its camera on a 4:3 screen, which would otherwise see too little of the hub.</summary>
public class CameraHubChanger : Behaviour
{
    [Authored] private Vector3 _newCameraRotation = new(5, 185, 0);

    protected override void OnCreate() => Node.Require<VirtualCameraController>().EntityInitilized += FitToScreen;

    private void FitToScreen()
    {
        if (Screen.Aspect.ToString("F2", CultureInfo.InvariantCulture) == "1.33") Node.LocalEulerAngles = _newCameraRotation;
    }
}
