/*
 * Checks how a RecordList reads saved text, with records parted by '-' and fields by ':', and
 * writes it back. The nested LevelRecord supplies the fields, strict and lenient.
 */
namespace Kelvo.Tests.Data;

public sealed class RecordTests
{
    /// <summary>
    /// A '-' after a ':' is a sign, not a separator. Missing fields keep their defaults, so 5
    /// becomes 5:-1:9. A bad strict field ends its record, leaving the stars at 9, and is logged;
    /// the next record is still read.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("3:0:1--4:1:0-", "3:0:1-4:1:0", false)]
    [InlineData("3:-1:-7-4:-1:0", "3:-1:-7-4:-1:0", false)]
    [InlineData("5", "5:-1:9", false)]
    [InlineData("5:2:x:extra", "5:2:0", false)]
    [InlineData("5:x:2-6:1:1", "5:-1:9-6:1:1", true)]
    [InlineData("5:99999999999", "5:-1:9", true)]
    public void A_list_keeps_every_field_that_can_be_read(string saved, string expected, bool isLogged)
    {
        using var sandbox = new Sandbox();
        // Starts with a record that reading must replace, even with an empty text.
        RecordList<LevelRecord> list = [new()];

        list.FromString(saved);

        Assert.Equal(expected, list.ToString());
        Assert.Equal(isLogged, sandbox.Log.Exists(entry => entry.Text.StartsWith("LevelRecord FromString ex:")));
    }

    private sealed class LevelRecord : ItemData
    {
        private int _id;
        private int _bestTime = -1;
        private int _stars = 9;

        public override string ToString() => Join(_id, _bestTime, _stars);

        protected override void Read(RecordReader fields)
        {
            _id = fields.Int();
            _bestTime = fields.Int(_bestTime);
            _stars = fields.LenientInt(_stars);
        }
    }
}
