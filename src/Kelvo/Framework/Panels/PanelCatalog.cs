using System.Collections.Frozen;

namespace Kelvo.Framework;

/// <summary>Names the id of a panel whose class is called something else.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class PanelAttribute(UIID id) : Attribute
{
    public UIID Id => id;
}

/// <summary>
/// Finds panels by the names of their classes, or the ids of their <see cref="PanelAttribute"/>s, so that adding one
/// needs no list to be edited: the build writes the list, and installs it when the assembly is loaded.
/// </summary>
public static class PanelCatalog
{
    private static FrozenDictionary<string, Func<BaseUI>> Makers = FrozenDictionary<string, Func<BaseUI>>.Empty;

    /// <summary>The ids that have a panel.</summary>
    public static IEnumerable<UIID> Ids => Enum.GetValues<UIID>().Where(id => Makers.ContainsKey(id.ToString()));

    /// <summary>A new, inactive panel of that name, or null when there is none.</summary>
    public static BaseUI? Create(string name) => Makers.TryGetValue(name, out var make) ? Build(make().Named(name)) : null;

    public static T Build<T>(T panel) where T : BaseUI
    {
        panel.Build();
        return panel;
    }

    /// <summary>Sets the list: every panel class that is not abstract, by each of its names.</summary>
    internal static void Install(IEnumerable<KeyValuePair<string, Func<BaseUI>>> makers) => Makers = makers.ToFrozenDictionary();
}
