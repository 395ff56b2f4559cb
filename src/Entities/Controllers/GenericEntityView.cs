namespace Zarn.Tarvel2.Views;

/// <summary>Stands where other entities have a view; a generic entity's looks are its state scripts' business.</summary>
public class GenericEntityView : Behaviour;
