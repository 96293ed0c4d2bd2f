/*
 * Pins the exact JSON text that JsonRecords writes and what it accepts back, using small records
 * and a source-generated serializer context. Scene objects are written as an instance id and never
 * restored from it, so a record read back has empty references. Malformed text has to surface as a
 * JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Sixfold.Engine.Scene;
using Sixfold.Engine.Storage;
using Sixfold.Engine.Tests.Support;

namespace Sixfold.Engine.Tests;

public sealed partial class JsonRecordsTests
{
    /// <summary>
    /// JsonRecords works from the generated context, so a record type passed to Write or Read here
    /// must be reachable from a type listed on that context.
    /// </summary>
    private static readonly JsonRecords Records = new(BoardLikeJson.Default);

    [Fact]
    public void A_record_is_written_compact_with_its_public_fields_in_declaration_order_and_references_by_identity()
    {
        GameObject piece = null!;
        using var run = TestScene.Run(() => piece = new GameObject("piece"));
        var record = new BoardLike
        {
            columns = [new ColumnLike { filled = [true, false], pieces = [piece, null], types = [4, 0] }],
            isFinish = true,
            slotCount = 15,
            deal = new DealLike { types = [1, 2], counts = [], maxItem = 3 },
            highlighted = piece,
        };

        var text = Records.Write(record);

        var id = piece.InstanceId;
        // The comparison is on the whole string, so field order, spacing and names all count. A
        // null reference is written as an object with id 0, both inside a list and in the field
        // "none", which the record leaves unset.
        Assert.Equal(
            "{\"columns\":[{\"filled\":[true,false],\"pieces\":[{\"instanceID\":" + id + "},{\"instanceID\":0}],\"types\":[4,0]}]," +
            "\"isFinish\":true,\"slotCount\":15,\"deal\":{\"types\":[1,2],\"counts\":[],\"maxItem\":3}," +
            "\"highlighted\":{\"instanceID\":" + id + "},\"none\":{\"instanceID\":0}}",
            text);
    }

    [Fact]
    public void References_read_back_as_empty_whatever_identity_they_hold_and_the_rest_reads_back_whole()
    {
        const string text =
            "{\"columns\":[{\"filled\":[true],\"pieces\":[{\"instanceID\":812}],\"types\":[4]}],\"isFinish\":false," +
            "\"slotCount\":7,\"deal\":{\"types\":[5],\"counts\":[9],\"maxItem\":1},\"highlighted\":{\"instanceID\":3},\"none\":{\"instanceID\":0}}";

        var record = Records.Read<BoardLike>(text);

        // The list keeps its length, with null in place of the reference, so pieces stay aligned
        // by index with filled and types.
        Assert.Equal([null], record.columns[0].pieces);
        Assert.Null(record.highlighted);
        Assert.Null(record.none);
        Assert.Equal([true], record.columns[0].filled);
        Assert.Equal([4], record.columns[0].types);
        Assert.Equal(7, record.slotCount);
        Assert.Equal([9], record.deal.counts);
        // Writing the record again gives the same text with both ids turned to 0. The pattern
        // ":3}" matches the highlighted id alone, because maxItem is 1 in this text.
        Assert.Equal(text.Replace("812", "0", StringComparison.Ordinal).Replace(":3}", ":0}", StringComparison.Ordinal), Records.Write(record));
    }

    /// <summary>
    /// The literal null is valid JSON but is refused as well, so a caller does not receive a null
    /// record. Fractions for whole numbers, trailing commas, text after the end and a bare number
    /// as a reference are also errors.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("{\"slotCount\":\"many\"}")]
    [InlineData("{\"slotCount\":1.5}")]
    [InlineData("{\"slotCount\":1,}")]
    [InlineData("{\"highlighted\":42}")]
    [InlineData("{\"isFinish\":true} trailing")]
    public void Malformed_text_throws_a_json_exception(string text) =>
        Assert.ThrowsAny<JsonException>(() => Records.Read<BoardLike>(text));

    // Generated as the game's save records are, fields included.
    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(BoardLike))]
    private sealed partial class BoardLikeJson : JsonSerializerContext;

    // Shaped like the game's save records: public fields under their saved names.
    public sealed class BoardLike
    {
        /// <summary>
        /// Field names and their order appear directly in the written text, so renaming or moving
        /// one changes the expected strings above.
        /// </summary>
        public List<ColumnLike> columns = [];
        public bool isFinish;
        public int slotCount;
        public DealLike deal = new();
        public GameObject? highlighted;
        public GameObject? none;
    }

    public sealed class ColumnLike
    {
        public List<bool> filled = [];
        public List<GameObject?> pieces = [];
        public List<int> types = [];
    }

    public sealed class DealLike
    {
        public List<int> types = [];
        public List<int> counts = [];
        public int maxItem;
    }
}
