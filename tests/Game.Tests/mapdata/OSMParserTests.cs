/*
 * Feeds small OSM documents to OSMParser and checks what it keeps, what it drops and how it
 * refuses bad input. Most tests go through FromText, while two call the constructors directly for
 * a missing reader and for raw bytes. Good input is judged by the nodes, the roads and the centre
 * of the road nodes. Bad values and missing references must raise OsmFormatException with a
 * message that locates the fault, and broken XML or a DTD must raise XmlException. Strict reading
 * is the default; turning it off trims roads instead of failing.
 */
using System.Globalization;
using System.Numerics;
using System.Xml;
using ScrapSaucer.Game.MapData;

namespace ScrapSaucer.Game.Tests.MapData;

public sealed class OSMParserTests
{
    /// <summary>
    /// Node 3 belongs to a building only, so it is kept but must not pull the centre towards 0.5
    /// degrees. Node 2 carries a highway tag without being a road, and way 12 is a road although
    /// its highway value is empty.
    /// </summary>
    private const string TwoRoads = """
        <?xml version="1.0" encoding="UTF-8"?>
        <osm version="0.6">
         <node id="1" lat="0.001" lon="0.002"/>
         <node id="2" lat="-0.003" lon="0.004"><tag k="highway" v="crossing"/></node>
         <node id="3" lat="0.5" lon="0.5"/>
         <way id="10"><nd ref="1"/><nd ref="2"/><tag k="name" v="A Street"/><tag k="highway" v="residential"/></way>
         <way id="11"><nd ref="3"/><tag k="building" v="yes"/></way>
         <way id="12"><nd ref="2"/><tag k="highway" v=""/></way>
        </osm>
        """;

    [Fact]
    public void KeepsEveryNodeButOnlyTheRoadsAndCentresOnTheRoadNodes()
    {
        var parser = OSMParser.FromText(TwoRoads);

        Assert.Equal(3, parser.nodes.Count);
        Assert.Equal([10UL, 12UL], parser.roads.Select(r => r.ID));
        Assert.Equal([1UL, 2UL], parser.roads[0].NodeIDs);
        Assert.Equal("residential", parser.roads[0].roadType);
        Assert.True(parser.roads[1].isRoad);
        Assert.Equal(string.Empty, parser.roads[1].roadType);

        // A node converts to a vector with its projected Y on the Z axis and zero height, which is
        // why the centre's Y is zero below.
        Vector3 a = parser.nodes[1], b = parser.nodes[2];
        // The centre is the middle of the bounding box around the road nodes, not their average.
        var expected = (Vector3.Min(a, b) + Vector3.Max(a, b)) / 2f;
        Assert.Equal(expected, parser.center);
        Assert.Equal(0f, parser.center.Y);
        // The longitudes 0.002 and 0.004 meet at 0.003, and the check allows one unit for
        // rounding.
        Assert.Equal((float)MercatorProjection.lonToX(0.003f), parser.center.X, 1f);
    }

    /// <summary>
    /// Repeats are settled in favour of the last one read: the second node 5 supplies the position,
    /// and the second highway tag supplies the road type.
    /// </summary>
    [Fact]
    public void ASingleRoadOfOneNodeCentresOnThatNodeAndLaterNodesReplaceEarlierOnes()
    {
        var parser = OSMParser.FromText("""
            <osm><node id="5" lat="1" lon="1"/><node id="5" lat="40.5" lon="-73.9"/>
            <way id="1"><nd ref="5"/><tag k="highway" v="a"/><tag k="highway" v="footway"/></way></osm>
            """);

        var node = Assert.Single(parser.nodes).Value;
        Assert.Equal((float)MercatorProjection.latToY(40.5f), node.Y);
        Assert.Equal(new Vector3(node.X, 0f, node.Y), parser.center);
        Assert.Equal("footway", parser.roads[0].roadType);
    }

    /// <summary>
    /// The cases are a document with no elements, a road that lists no nodes, and a complete road
    /// under a root element of another name.
    /// </summary>
    public static TheoryData<string> FilesWithoutACentre => new()
    {
        { "<osm/>" },
        { "<osm><node id='1' lat='1' lon='1'/><way id='1'><tag k='highway' v='x'/></way></osm>" },
        // Only children of the root osm element count.
        { "<map><node id='1' lat='1' lon='1'/><way id='1'><nd ref='1'/><tag k='highway' v='x'/></way></map>" },
    };

    [Theory]
    [MemberData(nameof(FilesWithoutACentre))]
    public void WithoutAFirstRoadNodeTheCentreStaysAtTheOrigin(string xml) =>
        Assert.Equal(Vector3.Zero, OSMParser.FromText(xml).center);

    [Fact]
    public void NoFileGivesAnEmptyResult()
    {
        // The cast picks the TextReader constructor, since a bare null would also fit the one that
        // takes a stream.
        var parser = new OSMParser((TextReader?)null);

        Assert.Empty(parser.nodes);
        Assert.Empty(parser.roads);
        Assert.Equal(Vector3.Zero, parser.center);
    }

    /// <summary>
    /// In strict reading, one unknown reference fails the whole document, wherever it stands in the
    /// way. The last case also shows that negative ids appear in the message with their sign.
    /// </summary>
    public static TheoryData<string, string> MissingRoadNodes => new()
    {
        { "<osm><node id='1' lat='1' lon='1'/><way id='1'><nd ref='1'/><tag k='highway' v='x'/></way><way id='77'><nd ref='1'/><nd ref='404'/><tag k='highway' v='x'/></way></osm>", "way 77 refers to node 404" },
        // The first road's first node is looked up like any other, not taken for an empty file.
        { "<osm><node id='1' lat='1' lon='1'/><way id='5'><nd ref='2'/><nd ref='1'/><tag k='highway' v='x'/></way></osm>", "way 5 refers to node 2" },
        { "<osm><way id='-4'><nd ref='-9'/><tag k='highway' v='x'/></way></osm>", "way -4 refers to node -9" },
    };

    [Theory]
    [MemberData(nameof(MissingRoadNodes))]
    public void StrictARoadNodeMissingFromTheFileNamesTheWayAndTheNode(string xml, string expected)
    {
        var error = Assert.Throws<OsmFormatException>(() => OSMParser.FromText(xml));

        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// Nodes 90, 91 and 92 are missing, which gives three dropped nodes. Road 2 is left with node 3
    /// alone and is dropped, while road 1 still has two nodes and stays.
    /// </summary>
    [Fact]
    public void ACutOutExtractKeepsTheRoadNodesItHasAndDropsRoadsLeftWithFewerThanTwo()
    {
        // Road 1 lost its first node to the cut; road 2 keeps one node only; road 3 is whole.
        var parser = OSMParser.FromText("""
            <osm><node id="1" lat="0.001" lon="0.001"/><node id="2" lat="0.002" lon="0.003"/><node id="3" lat="0.004" lon="0.002"/>
            <way id="1"><nd ref="90"/><nd ref="1"/><nd ref="2"/><tag k="highway" v="x"/></way>
            <way id="2"><nd ref="91"/><nd ref="3"/><nd ref="92"/><tag k="highway" v="x"/></way>
            <way id="3"><nd ref="2"/><nd ref="3"/><tag k="highway" v="x"/></way></osm>
            """, strict: false);

        Assert.Equal([1UL, 3UL], parser.roads.Select(r => r.ID));
        Assert.Equal([1UL, 2UL], parser.roads[0].NodeIDs);
        Assert.Equal(3, parser.DroppedNodes);
        Assert.Equal(1, parser.DroppedRoads);
        // Node 3 still counts towards the centre because road 3 uses it, although road 2 is gone.
        Vector3 a = parser.nodes[1], b = parser.nodes[2], c = parser.nodes[3];
        Assert.Equal((Vector3.Min(a, Vector3.Min(b, c)) + Vector3.Max(a, Vector3.Max(b, c))) / 2f, parser.center);
    }

    /// <summary>
    /// Ids are held as unsigned numbers, so a negative one has to go through OsmIds.Text to be
    /// shown as it was written.
    /// </summary>
    [Fact]
    public void NegativeIdsFromMapEditorsAreRead()
    {
        var parser = OSMParser.FromText("<osm><node id='-1' lat='1' lon='1'/><node id='-2' lat='2' lon='2'/><way id='-3'><nd ref='-1'/><nd ref='-2'/><tag k='highway' v='x'/></way></osm>");

        Assert.Equal("-3", OsmIds.Text(Assert.Single(parser.roads).ID));
        Assert.Equal(["-1", "-2"], parser.roads[0].NodeIDs.Select(OsmIds.Text));
        Assert.NotEqual(Vector3.Zero, parser.center);
    }

    /// <summary>
    /// The limits are 90 degrees for latitude and 180 for longitude, on both sides of zero. NaN and
    /// infinity parse as numbers in .NET, so they have to be turned away by the range check as
    /// well.
    /// </summary>
    public static TheoryData<string, string> CoordinatesOffTheGlobe => new()
    {
        { "lat='90.5' lon='1'", "node 7: \"lat\" is \"90.5\", not a number from -90 to 90" },
        { "lat='-91' lon='1'", "node 7: \"lat\" is \"-91\"" },
        { "lat='1' lon='180.01'", "node 7: \"lon\" is \"180.01\", not a number from -180 to 180" },
        { "lat='NaN' lon='1'", "node 7: \"lat\" is \"NaN\"" },
        { "lat='1' lon='-Infinity'", "node 7: \"lon\" is \"-Infinity\"" },
        { "lat='1' lon='9999999999999999999999999999999999999999999'", "node 7: \"lon\"" },
    };

    [Theory]
    [MemberData(nameof(CoordinatesOffTheGlobe))]
    public void ACoordinateOffTheGlobeNamesTheNode(string coordinates, string expected)
    {
        var error = Assert.Throws<OsmFormatException>(() => OSMParser.FromText($"<osm>\n<node id='7' {coordinates}/></osm>"));

        Assert.Contains("line 2: " + expected, error.Message);
    }

    /// <summary>
    /// Each row breaks one attribute: it is missing, has stray characters, or is too large. A comma
    /// is refused in a coordinate, so \"1,5\" is read neither as 1.5 nor as 15.
    /// </summary>
    public static TheoryData<string, string> BadElements => new()
    {
        { "<osm>\n<node lat='1' lon='1'/></osm>", "line 2: <node> has no \"id\" attribute" },
        { "<osm><node id='12a' lat='1' lon='1'/></osm>", "\"id\" is \"12a\", not a whole number" },
        { "<osm><node id='--3' lat='1' lon='1'/></osm>", "\"id\" is \"--3\"" },
        { "<osm><node id='1' lat='1,5' lon='1'/></osm>", "\"lat\" is \"1,5\", not a number" },
        { "<osm><node id='1' lat='1'/></osm>", "has no \"lon\" attribute" },
        { "<osm><way id='1'><nd/></way></osm>", "<nd> has no \"ref\" attribute" },
        { "<osm><way id='1'><tag v='x'/></way></osm>", "<tag> has no \"k\" attribute" },
        { "<osm><way id='1'><tag k='highway'/></way></osm>", "<tag> has no \"v\" attribute" },
        // Found by fuzzing: too many digits read as an infinity, and the centre became no point at all.
        { "<osm><node id='1' lat='1' lon='-1" + new string('7', 60) + "'/></osm>", "\"lon\" is \"-1777" },
    };

    [Theory]
    [MemberData(nameof(BadElements))]
    public void AnUnreadableAttributeNamesTheElementAndTheProblem(string xml, string expected)
    {
        var error = Assert.Throws<OsmFormatException>(() => OSMParser.FromText(xml));

        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// The name tag has no value here and is still accepted, because only a highway tag needs one.
    /// The road has a single node and is kept, since strict reading does not apply the two-node
    /// minimum.
    /// </summary>
    [Fact]
    public void AValueOfATagOtherThanHighwayIsNotNeeded() =>
        Assert.Single(OSMParser.FromText("<osm><node id='1' lat='1' lon='1'/><way id='1'><nd ref='1'/><tag k='name'/><tag k='highway' v='x'/></way></osm>").roads);

    /// <summary>
    /// German number rules use the comma for decimals and the point for grouping, so a parser that
    /// followed the current culture would misread \"40.5\".
    /// </summary>
    [Fact]
    public void NumbersReadTheSameUnderACommaDecimalCulture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var parser = OSMParser.FromText("<osm><node id='1' lat='40.5' lon='-73.25'/></osm>");

            Assert.Equal((float)MercatorProjection.lonToX(-73.25), parser.nodes[1].X);
        }
        finally
        {
            // The culture is put back even when the assertion fails, so that it cannot leak into
            // code that runs later on the same thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The rows are a node that is never closed, a root that is never closed, a DTD with an inner
    /// entity, and a DTD that points to an outside address. Both DTD rows are refused although the
    /// rest of their XML is well formed.
    /// </summary>
    public static TheoryData<string> UnsafeOrBrokenXml => new()
    {
        { "<osm><node id='1' lat='1' lon='1'></osm>" },
        { "<osm><node id='1' lat='1' lon='1'/>" },
        { "<?xml version='1.0'?><!DOCTYPE osm [<!ENTITY a 'aaaa'>]><osm><node id='&a;' lat='1' lon='1'/></osm>" },
        { "<?xml version='1.0'?><!DOCTYPE osm SYSTEM 'http://example.invalid/osm.dtd'><osm/>" },
    };

    [Theory]
    [MemberData(nameof(UnsafeOrBrokenXml))]
    public void MalformedXmlAndDtdsAreRefused(string xml) =>
        Assert.Throws<XmlException>(() => OSMParser.FromText(xml));

    [Fact]
    public void ADeclarationThatTripsTheFrameworksOwnReaderIsRefusedAsBadXml()
    {
        // Found by fuzzing: the framework's reader failed with an argument error while switching encodings.
        var bytes = "<?xml version=\"1.0"u8.ToArray().Concat(Enumerable.Repeat((byte)0xFE, 16)).Concat("\" encoding=\"UTF-8\"?><osm/>"u8.ToArray()).ToArray();

        var error = Assert.Throws<XmlException>(() => new OSMParser(new MemoryStream(bytes)));

        // The message is checked too, because the exception type alone would not tell this case
        // from ordinary malformed XML.
        Assert.Contains("declaration or encoding is damaged", error.Message, StringComparison.Ordinal);
    }
}
