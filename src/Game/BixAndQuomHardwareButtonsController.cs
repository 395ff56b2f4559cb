using Zarn.Engine;

namespace Zarn.Tarvel2.Core;

/// <summary>The game's source of the back key.</summary>
public class BixAndQuomHardwareButtonsController : AndroidHardwareButtonManager;
