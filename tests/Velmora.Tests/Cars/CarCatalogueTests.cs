/*
 * Checks the car catalogue and its texts as they ship, then checks that damaged versions are
 * refused. The first tests share one catalogue, loaded on first use, and treat the order of its
 * cars as the order of progression. The text tests read the string table through CarTexts. The
 * last test writes an edited catalogue to a temporary content folder and loads it afresh,
 * expecting an error that names the faulty place.
 */
using Velmora.Cars;
using Velmora.Content;

namespace Velmora.Tests.Cars;

/// <summary>Checks the shipped car catalogue: it loads, covers every car once and makes a sensible progression.</summary>
public sealed class CarCatalogueTests
{
    // Loaded on first use, so no test that swaps the content folder can be caught by it.
    private static readonly Lazy<CarCatalogue> Shipped = new(CarCatalogue.Load);
    /// <summary>
    /// Tests here share this one instance, so they must only read it; a change made by one would
    /// show up in the others.
    /// </summary>
    private static CarCatalogue Catalogue => Shipped.Value;
    private static ScriptableCar[] Cars => Catalogue.Cars;

    [Fact]
    public void Every_car_id_is_in_the_catalogue_exactly_once_with_its_own_template()
    {
        var ids = Cars.Select(c => c.id).ToArray();

        // Both sides are sorted, so the order in the file does not matter, but a missing id, a
        // repeated one or an entry for None does.
        Assert.Equal(Enum.GetValues<CarId>().Where(id => id != CarId.None).Order(), ids.Order());
        Assert.All(Cars, car => Assert.Equal(car.id.ToString(), car.TemplateId));
    }

    [Fact]
    public void Every_new_player_owns_the_first_car_which_is_free_and_needs_no_reputation()
    {
        var first = Cars[0];

        Assert.Equal(CarId.VAZ_2106, first.id);
        Assert.Equal([first], Catalogue.OwnedByDefault());
        Assert.Equal((0, 0), (first.Price, first.ReputationRequired));
    }

    [Fact]
    public void Prices_and_reputation_rise_along_the_garage_and_the_last_cars_need_real_play()
    {
        // Starts at 2, so the first comparison is between the third and second cars; the free
        // starting car is left out. Equal neighbours fail, as the rise must be strict.
        for (var i = 2; i < Cars.Length; i++)
        {
            Assert.True(Cars[i].Price > Cars[i - 1].Price, $"{Cars[i].id} costs more than {Cars[i - 1].id}");
            Assert.True(Cars[i].ReputationRequired > Cars[i - 1].ReputationRequired, $"{Cars[i].id} needs more reputation than {Cars[i - 1].id}");
        }
        // One reputation point per delivery: the last car takes dozens of deliveries (or shop purchases).
        Assert.True(Cars[^1].ReputationRequired >= 40);
        // Measured against the second car because the first costs 0, and ten times 0 would demand
        // nothing.
        Assert.True(Cars[^1].Price >= 10 * Cars[1].Price);
    }

    [Fact]
    public void The_fully_upgraded_stats_of_every_car_fit_the_garage_scales()
    {
        // The factor 1.25 stands for full upgrades: a speed of 170 becomes 212.5, which must not
        // exceed the scale's end. The lower limit applies after multiplying, so the base value
        // must be at least 0.8.
        Assert.All(Cars, car =>
        {
            Assert.InRange(car.Acceleration * 1.25f, 1f, CarStatScales.Acceleration);
            Assert.InRange(car.Speed * 1.25f, 1f, CarStatScales.MaxSpeed);
            Assert.InRange(car.Breaks * 1.25f, 1f, CarStatScales.Brakes);
        });
        // Fewer distinct colours than cars would mean that two cars share a paint.
        Assert.Equal(Cars.Length, Cars.Select(c => c.PaintColor).Distinct().Count());
    }

    [Fact]
    public void The_van_the_minibus_and_the_off_road_car_are_tall_and_one_car_can_be_earned_by_rating()
    {
        // The result is sorted by enum value, so the expected ids must be written in that order.
        Assert.Equal([CarId.Busik, CarId.Gazele, CarId.Uaz], Cars.Where(c => c.IsTallCar).Select(c => c.id).Order());
        // Assert.Single fails on no match as well as on several, and returns the one match for the
        // next check.
        var earned = Assert.Single(Cars, c => c.IsCanBeEarnedByRate);
        Assert.False(earned.IsNotBuyable);
        Assert.All(Cars, car => Assert.False(car.IsNotBuyable));
    }

    [Fact]
    public void Every_text_key_of_the_catalogue_has_a_text_in_all_four_languages()
    {
        var keys = Cars.SelectMany(c => new[] { c.Name, c.Description, c.ProductDescription, c.ProductName });

        // The returned faults name the key and language, such as car_3_name/fr, so a failure shows
        // what to translate.
        Assert.Empty(CarTexts.Untranslated(keys));
    }

    [Fact]
    public void The_car_texts_are_a_well_formed_table_with_unique_lower_case_keys_and_real_translations()
    {
        // Building the dictionary throws if a language is declared twice; the comparison then
        // ignores the order of declaration.
        var declared = CarTexts.Root.Element("Languages")!.Elements().ToDictionary(e => e.Name.LocalName, e => e.Attribute("tag")?.Value);
        Assert.Equal(new Dictionary<string, string?> { ["English"] = "en", ["French"] = "fr", ["Russian"] = "ru", ["Spanish"] = "es" }, declared);

        var keys = new HashSet<string>();
        foreach (var line in CarTexts.Lines)
        {
            var key = CarTexts.KeyOf(line);
            if (!key.StartsWith("car_") && !key.StartsWith("shop_")) continue;
            // Add returns false for a key already in the set, so one condition covers both the
            // casing and the repetition.
            Assert.True(key == key.ToLowerInvariant() && keys.Add(key), $"'{key}' must be lower-case and appear once");
            var english = line.Element("en")!.Value;
            // Skips English, the first tag, which would always equal itself. A line without one of
            // the other elements fails here with a null reference.
            foreach (var tag in CarTexts.Tags.Skip(1))
                Assert.True(line.Element(tag)!.Value != english, $"'{key}' {tag} is a copy of the English");
        }
    }

    /// <summary>
    /// Each row replaces a piece of the file and gives the start of the expected message. The
    /// search text must match the file's spacing and line breaks, or ContentCopy fails because
    /// nothing changed. An unreadable colour or id is reported by index, so moving the Mers entry
    /// changes those two rows.
    /// </summary>
    [Theory]
    [InlineData("\"price\": 7500", "\"price\": -1", "content/cars.json, entry 'Mers', field 'price'")]
    [InlineData("\"reputationRequired\": 26", "\"reputationRequired\": -2", "content/cars.json, entry 'Mers', field 'reputationRequired'")]
    [InlineData("\"speed\": 170", "\"speed\": 200", "content/cars.json, entry 'Mers', field 'speed'")]
    [InlineData("\"breaks\": 2000,\n      \"paintColor\": \"#0b2545\"", "\"breaks\": 0,\n      \"paintColor\": \"#0b2545\"", "content/cars.json, entry 'Mers', field 'breaks'")]
    [InlineData("\"templateId\": \"Mers\"", "\"templateId\": \"Mercedes\"", "content/cars.json, entry 'Mers', field 'templateId'")]
    [InlineData("\"carName\": \"car_3_name\"", "\"carName\": \"\"", "content/cars.json, entry 'Mers', field 'carName'")]
    [InlineData("\"id\": \"Chaser\"", "\"id\": \"Mers\"", "content/cars.json, entry 'Mers', field 'id': appears twice")]
    [InlineData("\"ownedByDefault\": [\n    \"VAZ_2106\"\n  ]", "\"ownedByDefault\": []", "content/cars.json, entry 'catalogue', field 'ownedByDefault'")]
    [InlineData("\"paintColor\": \"#0b2545\"", "\"paintColor\": \"navy\"", "content/cars.json, field 'cars[9].paintColor'")]
    [InlineData("\"id\": \"Mers\"", "\"id\": \"Mercedes\"", "content/cars.json, field 'cars[9].id'")]
    public void A_broken_catalogue_is_refused_naming_the_file_entry_and_field(string find, string replace, string expected)
    {
        // Must come before the load, since its constructor redirects the content root; disposal
        // restores the root even when an assertion fails.
        using var copy = new ContentCopy(CarCatalogue.File, text => text.Replace(find, replace));

        // Calls Load directly because the shared catalogue may already be loaded and would not see
        // the edited file.
        var error = Assert.Throws<ContentException>(CarCatalogue.Load);

        Assert.StartsWith(expected, error.Message);
    }
}
