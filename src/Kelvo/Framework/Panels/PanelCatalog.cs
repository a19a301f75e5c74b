using System.Collections.Frozen;
using System.Reflection;

namespace Kelvo.Framework;

/// <summary>Names the id of a panel whose class is called something else.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class PanelAttribute(UIID id) : Attribute
{
    public UIID Id => id;
}

/// <summary>Finds panels by the names of their classes, so that adding one needs no list to be edited.</summary>
public static class PanelCatalog
{
    private static readonly FrozenDictionary<string, Type> Types = typeof(BaseUI).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BaseUI)) && !type.IsAbstract)
        .SelectMany(type => NamesOf(type).Select(name => KeyValuePair.Create(name, type)))
        .ToFrozenDictionary();

    /// <summary>The ids that have a panel.</summary>
    public static IEnumerable<UIID> Ids => Enum.GetValues<UIID>().Where(id => Types.ContainsKey(id.ToString()));

    /// <summary>A new, inactive panel of that name, or null when there is none.</summary>
    public static BaseUI? Create(string name) =>
        Types.TryGetValue(name, out var type) ? Build(((BaseUI)Activator.CreateInstance(type)!).Named(name)) : null;

    public static T Build<T>(T panel) where T : BaseUI
    {
        panel.Build();
        return panel;
    }

    private static IEnumerable<string> NamesOf(Type type) =>
        type.GetCustomAttributes<PanelAttribute>().Select(panel => panel.Id.ToString()).DefaultIfEmpty(type.Name);
}
