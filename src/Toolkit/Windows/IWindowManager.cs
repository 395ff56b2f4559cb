using Zarn.UI;
using Zarn.UI.Model;

namespace DefaultNamespace;

/// <summary>The source of the window templates that lie in bundles.</summary>
public interface IWindowManager
{
    BaseWindow? GetWidnowPrefab(UIModel model);
}
