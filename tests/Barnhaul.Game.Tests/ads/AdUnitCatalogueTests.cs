/*
 * Checks the ad unit catalogue: the two shipped records hold complete, distinct ids, and Parse
 * throws on an unknown field or on text that is not JSON.
 */
namespace Barnhaul.Game.Tests;

public sealed class AdUnitCatalogueTests
{
    /// <summary>
    /// Reads the ids by reflection, so a property added to the record is checked too, and the
    /// expected count of 18 has to change with it.
    /// </summary>
    static string[] Ids(AdmobId record) => typeof(AdmobId).GetProperties().Select(p => (string)p.GetValue(record)!).ToArray();

    [Fact]
    public void Both_shipped_records_fill_every_unit_once_and_share_none()
    {
        var shipped = AdUnitCatalogue.Shipped;
        string[] release = Ids(shipped.Release), test = Ids(shipped.Test);
        Assert.Equal(18, release.Length);
        Assert.All(release.Concat(test), id => Assert.False(string.IsNullOrWhiteSpace(id)));
        Assert.Equal(release.Length, release.Distinct().Count());
        Assert.Equal(test.Length, test.Distinct().Count());
        Assert.Empty(release.Intersect(test));
    }

    [Theory]
    [InlineData("""{ "release": { "ADMOB_APP_ID": "a", "ADMOB_TYPO": "b" } }""")]
    [InlineData("not json")]
    public void A_catalogue_with_an_unknown_field_or_bad_text_is_refused(string json) =>
        Assert.ThrowsAny<Exception>(() => AdUnitCatalogue.Parse(json));
}
