using Zarn.Tarvel2.Models;
using Zarn.Tarvel2.Models.Cameras;

namespace Zarn.Tarvel2.Controllers;

/// <summary>Moves weight from the main part of a mixing camera to the parts whose volumes the character is in.</summary>
public class MixingCameraController : BaseVirtualCameraController<MixingCameraModel>
{
    private const float SmallestShare = 0.01f;

    private readonly List<CameraModifierController> _appliedModifiers = [];
    private MixingCamera? _rigMixingCamera;
    private VirtCameraModifierPair? _mainPair;
    private float _mainWeight;

    /// <summary>One for each part, in sibling order.</summary>
    [Authored] private List<VirtCameraModifierPair> _cameraModifierPairs = [];
    [Authored] private VirtualCameraController? _mainCameraController;

    public int MainCamIndex => _mainPair is null ? -1 : _cameraModifierPairs.IndexOf(_mainPair);

    public override void Init(EntityDataModel dataModel, bool fromEditor = false)
    {
        base.Init(dataModel, fromEditor);
        if (fromEditor) InitVirtualCameras();
    }

    /// <summary>The index of the part that a volume weights, or -1.</summary>
    public int GetPairIndexByCameraModifier(CameraModifierController modifier)
    {
        for (var i = 0; i < _cameraModifierPairs.Count; i++)
        {
            if (_cameraModifierPairs[i].CameraModifier == modifier) return i;
        }

        return -1;
    }

    /// <summary>
    /// Weights the parts by a character's distance from the volumes it is in. Parts of other volumes keep their weights.
    /// </summary>
    public void SetModifiers(List<CameraModifierController> cameraModifiers, SceneNode? collisionControllerTransform)
    {
        if (!IsLiveCamera || _rigMixingCamera is not { } mixer || !collisionControllerTransform.IsAlive()) return;

        _appliedModifiers.Clear();
        foreach (var modifier in cameraModifiers)
        {
            if (GetPairIndexByCameraModifier(modifier) >= 0 && !_appliedModifiers.Contains(modifier))
                _appliedModifiers.Add(modifier);
        }

        if (_appliedModifiers.Count > 0) ApplyModifiers(mixer, collisionControllerTransform.Position);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _rigMixingCamera = RigCamera as MixingCamera;
        if (_rigMixingCamera is null) return;

        _mainPair = _cameraModifierPairs.Find(pair => pair.VirtualCamera == _mainCameraController);
        _mainWeight = _rigMixingCamera.GetWeight(MainCamIndex);
        if (_mainPair?.CameraModifier is null) return;

        Log.Warning("У основной пары не должно быть модификатора");
        _mainPair.CameraModifier = null;
    }

    private void InitVirtualCameras()
    {
        if (_cameraModifierPairs.Count > 0) return;

        _cameraModifierPairs = [.. Node.Children
            .Where(child => child.Get<RigCamera>() is not null)
            .Select(child => new VirtCameraModifierPair(ControllerOf(child)))];
        _mainCameraController = _cameraModifierPairs.FirstOrDefault()?.VirtualCamera;
    }

    private VirtualCameraController ControllerOf(SceneNode part)
    {
        // The location would take the controller for an entity, and fail to load it.
        if (part.Get<Entity>() is null) Origin?.Fault($"the part {part.Name} needs an Entity");
        return part.GetOrAdd<VirtualCameraController>();
    }

    private void ApplyModifiers(MixingCamera mixer, Vector3 character)
    {
        var remaining = _mainWeight;
        foreach (var modifier in _appliedModifiers)
        {
            var distance = Vector3.Distance(character, modifier.Node.Position);
            var share = distance > modifier.Model.Radius ? 0 : modifier.GetBlendCoefficient(distance);
            var weight = Math.Abs(share) > SmallestShare ? share * _mainWeight : 0;
            mixer.SetWeight(GetPairIndexByCameraModifier(modifier), weight);
            remaining -= weight;
        }

        mixer.SetWeight(MainCamIndex, remaining);
    }
}
