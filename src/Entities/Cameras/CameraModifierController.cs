using Zarn.EntitySystem.Models;
using Zarn.Tarvel2.Models;

namespace Zarn.Tarvel2.Controllers;

/// <summary>A sphere in which the player's camera leans towards the view that is paired with it.</summary>
public class CameraModifierController : EntityController<CameraModifierModel>
{
    private const float SmallestRadius = 0.01f;

    /// <summary>The paired view's share at a distance from the centre.</summary>
    public float GetBlendCoefficient(float curDistance) =>
        Model.Radius <= SmallestRadius ? 0 : Model.BlendCurve?.Evaluate(curDistance / Model.Radius) ?? 0;

    /// <summary>Saves hold no curve, so the scene's stays.</summary>
    public override void Init(EntityFullModel serializedModel)
    {
        ((CameraModifierModel)serializedModel).BlendCurve = Model.BlendCurve;
        base.Init(serializedModel);
    }

    protected override void OnStart() => Node.Require<SphereCollider>().Radius = Model.Radius;
}
