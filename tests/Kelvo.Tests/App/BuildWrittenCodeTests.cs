/*
 * Checks generated code against the assembly's own types, so a new panel or table class is covered
 * without editing the tests. One test compares PanelCatalog with the concrete BaseUI subclasses;
 * the other sends a made-up row through the JSON reader of each ConfigBase table and compares
 * every writable property.
 */
using System.Reflection;

namespace Kelvo.Tests.App;

/// <summary>The build writes the panel list and the tables' readers; they have to match what reflection finds.</summary>
public sealed class BuildWrittenCodeTests : IDisposable
{
    private static readonly Type[] Types = typeof(BaseUI).Assembly.GetTypes();

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each has its own sandbox.
    /// </summary>
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Every_panel_class_is_made_by_each_of_its_names_and_no_other_id_has_a_panel()
    {
        // A class yields one pair per PanelAttribute, named after its id, or a single pair with
        // its type name if it has none.
        var panels =
            from type in Types
            where type.IsSubclassOf(typeof(BaseUI)) && !type.IsAbstract && !type.IsGenericTypeDefinition
            from name in type.GetCustomAttributes<PanelAttribute>().Select(panel => panel.Id.ToString()).DefaultIfEmpty(type.Name)
            select (name, type);
        var expected = panels.ToList();

        // Assert.All passes on an empty list, so this catches a query that finds too little.
        Assert.True(expected.Count > 40);
        Assert.All(expected, panel => Assert.IsType(panel.type, PanelCatalog.Create(panel.name)));
        // The comparison covers order too: Ids must follow the order of the enum's values.
        Assert.Equal(
            Enum.GetValues<UIID>().Where(id => expected.Exists(panel => panel.name == id.ToString())),
            PanelCatalog.Ids);
    }

    [Fact]
    public void Every_column_of_every_table_is_read()
    {
        var tables = Types.Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(ConfigBase))).ToList();

        Assert.True(tables.Count > 10);
        foreach (var table in tables)
        {
            var columns = table.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(column => column.CanWrite).ToList();
            // The index keeps numbers and texts distinct, so mixed-up columns show: an int column
            // at index 3 gets 103, a text column there "text 3".
            var cells = columns.Select((column, index) => (column.Name, Value: SampleFor(column.PropertyType, index))).ToList();
            var json = JsonText.Write(new List<object?> { cells.ToDictionary(cell => cell.Name, cell => (object?)cell.Value) });
            // ConfigItem only serves to spell the method's name; the reader that runs is the one
            // for this table.
            var rows = typeof(ConfigRows<>).MakeGenericType(table).GetMethod(nameof(ConfigRows<ConfigItem>.FromJson))!.Invoke(null, [json])!;
            var row = ((System.Collections.IEnumerable)rows.GetType().GetProperty(nameof(ConfigRows<ConfigItem>.InOrder))!.GetValue(rows)!)
                .Cast<object>().Single();

            Assert.All(columns, column => Assert.Equal(
                Read(column.PropertyType, cells.Single(cell => cell.Name == column.Name).Value), column.GetValue(row)));
        }
    }

    // A value that no column has by default: the second member of an enumeration, a number or a text of its own.
    private static object SampleFor(Type type, int index) =>
        type.IsEnum ? Convert.ToInt64(Enum.GetValues(type).GetValue(1), null) : type == typeof(int) ? 100 + index : $"text {index}";

    /// <summary>
    /// Enum cells were written as numbers, so they are turned back into the enum before they are
    /// compared with the property.
    /// </summary>
    private static object Read(Type type, object cell) => type.IsEnum ? Enum.ToObject(type, cell) : cell;
}
