/*
 * Places creature templates from the shipped content, puts them into named states and checks tint,
 * posture and finish reports. PlaceCreature has to run first, since Enter, Animator and Model all
 * work on the creature it stores. Enter then switches the state at once and gives it 1.5 seconds
 * to play.
 */
using Zarn.EntitySystem.Controllers;
using Zarn.EntitySystem.States;
using Zarn.Tests.ScriptRuntime;

namespace Zarn.Tests.Scripts.Graphs.Creatures;

/// <summary>The game's own creatures: whether their definitions, scripts and animators fit together.</summary>
public class ShippedCreatureTests : GraphWorld
{
    /// <summary>
    /// Every placed creature gets these helpers, and Spot names the child that PlaceCreature adds,
    /// so renaming one means renaming the other.
    /// </summary>
    private const string Holders = """
        LemmingHollowHelper_Component: {lookAt: Spot}
        LemmingPlayHelper_Component: {lookAt: Spot}
        TargetFlyHelper_Component: {target: Spot, targetFlayPirro: Spot}
        """;

    private BaseEntityController _creature = null!;
    /// <summary>
    /// Set by any finish report and never cleared by the handler; a test must reset it before the
    /// state it is about.
    /// </summary>
    private bool _hasFinished;

    public ShippedCreatureTests() : base(withShippedContent: true)
    {
        Host.Spawn("NavMesh: {walkable: [{circle: [0, 0, 20]}]}");
        Entities.EntityStateFinishExecution += (_, _) => _hasFinished = true;
    }

    private Animator Animator => _creature.Node.Require<Animator>();

    private SceneNode Model => _creature.Node.FindChild("Model")!;

    /// <summary>
    /// The last parameter defaults to "Hide"; the frog's hiding state is named "Hid".
    /// </summary>
    [Theory]
    [InlineData("Marnoa")]
    [InlineData("Beaver")]
    [InlineData("LemmingKing")]
    [InlineData("Harz3")]
    [InlineData("Owl")]
    [InlineData("Sparrow")]
    [InlineData("PolozGhost")]
    [InlineData("Frog", "Hid")]
    public void ACreatureHidesAndComesBackWhole(string template, string hidden = "Hide")
    {
        PlaceCreature(template);
        var body = Model.FindChild("Body")!;

        Enter(hidden);
        Assert.Equal(Color.Clear, ModelRenderer.TintOf(body));

        Enter("Show");
        Assert.Equal(Color.White, ModelRenderer.TintOf(body));
        Assert.Empty(Host.Logged(LogLevel.Error));
    }

    [Theory]
    [InlineData("LemmingKid", "InBush", "OutBush")]
    [InlineData("LemmingKing", "InHollow", "OutHollow")]
    [InlineData("PolozGhost", "Hide", "Show")]
    public void AStateThatWaitsForItsAnimatorFinishesEvenAfterAGreeting(string template, string before, string state)
    {
        PlaceCreature(template);
        Enter(before);
        Animator.SetTrigger("Greating");
        Host.Run(3);
        // Entering the earlier state may have set the flag already. Without this reset the wait
        // below could end on an old report.
        _hasFinished = false;

        Enter(state);

        Host.StepUntil(() => _hasFinished);
    }

    /// <summary>
    /// An up vector with Y below 0.5 leans more than 60 degrees, and one above 0.9 less than about
    /// 26, so a half-finished turn fails.
    /// </summary>
    [Theory]
    [InlineData("Spider", "InvertedOn", "Home")]
    [InlineData("Harz1", "OnGround", "Recovery")]
    [InlineData("Harz2", "OnGround", "Show")]
    public void OneWhoLiesOnItsBackGetsUpInTheNextState(string template, string lying, string next)
    {
        PlaceCreature(template);
        var body = Model.FindChild("Body")!;

        Enter(lying);
        Assert.True(body.Up.Y < 0.5f);

        Enter(next);
        Assert.True(body.Up.Y > 0.9f);
    }

    private void PlaceCreature(string template)
    {
        _creature = Place($$"""
            template: Creatures/{{template}}
            Entity: {guid: creature}
            {{Holders}}
            children: [{name: Spot}]
            """).Require<BaseEntityController>();
        Host.Step(2);
    }

    /// <summary>
    /// Joins the entity's id, not the template's name, with the suffix: PolozGhost and Hide give
    /// PolozGhost_Hide. An unknown name throws in Enum.Parse.
    /// </summary>
    private void Enter(string state)
    {
        _creature.SetStateScript(Enum.Parse<EntitiesStates>($"{_creature.EntityId}_{state}"), isImmediate: true);
        Host.Run(1.5f);
    }
}
