using System.IO;

namespace Zarn.Generic.Config;

/// <summary>A collection of tables.</summary>
public interface IConfig
{
    T GetTable<T>() where T : IConfigTable;
    T GetTable<T>(string name) where T : IConfigTable;
    void LoadAll();
    bool ValidateAll(Action<string> errorHandler);
    T LoadTable<T>(StreamReader reader) where T : IConfigTable;
}

/// <summary>Takes its settings from tables.</summary>
public interface IConfigurable
{
    void Configure(IConfigTable[] configTables);
}

/// <summary>A table that its name tells apart from others of its class.</summary>
public interface INamedConfigTable
{
    string Name { get; }
}
