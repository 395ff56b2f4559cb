using Zarn.Tarvel2.Controllers;

namespace Zarn.Tarvel2.Views;

/// <summary>The view of a <see cref="CharController"/>. Without root motion, the agent keeps its own speed.</summary>
public class CharView : GenericCharView
{
    private CharController? _charController;

    public override void OnRootMotion()
    {
        if (_charController?.Model is { EnableRootMotion: true }) ApplyOrFollowAnimation();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _charController = Get<CharController>();
    }
}

/// <summary>The view of a <see cref="PlayableCharController"/>, whose speed is always that of its animation.</summary>
public class PlayableCharView : GenericCharView
{
    public override void OnRootMotion() => ApplyOrFollowAnimation();

    protected override void OnCreate()
    {
        base.OnCreate();
        Animator?.ApplyRootMotion = false;
    }
}
