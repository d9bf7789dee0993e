/*
 * Checks the authored list of city places and the lookups that turn a PlaceId into its description
 * or its scene entity. The lookups search a collection passed to them, or else the DataLocation of
 * the running scene, so most tests start a scene first. NewEntity builds entities with or without
 * a place record for them to search.
 */
using System.Numerics;
using Orvane;
using Platform;
using Velmora.Location;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Places;

public sealed class PlacesTests
{
    /// <summary>
    /// Shared by the tests as read-only data. They index it by id number, so Places[34] is expected
    /// to be Place34.
    /// </summary>
    private static readonly PlaceScriptable[] Places = PlacesContent.Load();

    [Fact]
    public void Every_place_of_the_city_is_authored_once_with_its_own_name_and_description()
    {
        // Compares whole sequences in ascending enum order, so a missing, doubled or misplaced
        // place fails, and the indexing used elsewhere in this class stays valid.
        Assert.Equal(Enum.GetValues<PlaceId>().Where(id => id != PlaceId.None), Places.Select(p => p.Id));
        Assert.Equal(Places.Length, Places.Select(p => p.Name).Distinct().Count());
        Assert.Equal(Places.Length, Places.Select(p => p.Description).Distinct().Count());
    }

    [Fact]
    public void The_location_wrapper_hands_over_the_places_and_adds_the_place_entities_to_those_already_listed()
    {
        using var world = new GameWorld();
        var wrapper = new SceneObject("Location").AddComponent<DataLocationWrapper>();
        var start = new SceneObject("Start").Transform;
        wrapper.data.StartPoint = start;
        wrapper.places = Places;
        var first = new SceneObject("Bakery").AddComponent<EntityMono>();
        var second = new SceneObject("Clinic").AddComponent<EntityMono>();
        wrapper.placesEntities.AddRange([first, second]);

        world.StartScene([() => wrapper]);

        var location = world.Core.Get<DataLocation>()!;
        Assert.Same(start, location.StartPoint);
        // The array itself is handed over, not a copy.
        Assert.Same(Places, location.AllPlaces);
        Assert.Equal<IEntity>([first, second], location.PlacesEntities);
        // With no array given, the lookup depends on the AllPlaces that the wrapper has just
        // supplied.
        Assert.Same(Places[2], PlaceId.Place2.GetPlaceWithThisId());
    }

    [Fact]
    public void Place_entities_are_found_by_id_skipping_entities_that_are_no_place_and_taking_the_first_of_twins()
    {
        using var world = new GameWorld();
        world.StartScene([() => new DataLocation()]);
        var location = world.Core.Get<DataLocation>()!;
        // Stands first in the list, so each search of the scene meets an entity without DataPlace
        // before any match.
        var noPlace = NewEntity(world, null);
        var twin1 = NewEntity(world, PlaceId.Place7);
        var twin2 = NewEntity(world, PlaceId.Place7);
        var other = NewEntity(world, PlaceId.Place30);
        location.PlacesEntities.AddRange([noPlace, twin1, twin2, other]);

        Assert.Same(twin1, PlaceId.Place7.GetPlaceEntityWithThisId());
        Assert.Same(other, PlaceId.Place30.GetPlaceEntityWithThisId());
        // A list passed in replaces the scene's: twin1 comes first in the scene but is not in this
        // list, so twin2 is returned.
        Assert.Same(twin2, PlaceId.Place7.GetPlaceEntityWithThisId([noPlace, twin2]));
        Assert.Null(PlaceId.Place1.GetPlaceEntityWithThisId());
        Assert.Null(PlaceId.None.GetPlaceEntityWithThisId());
    }

    [Fact]
    public void Places_are_found_by_id_in_the_array_given_or_else_in_the_scene()
    {
        using var world = new GameWorld();
        world.StartScene([() => new DataLocation()]);

        Assert.Same(Places[34], PlaceId.Place34.GetPlaceWithThisId(Places));
        // AllPlaces has not been filled yet, and the lookup must answer null rather than throw.
        Assert.Null(PlaceId.Place34.GetPlaceWithThisId());
        world.Core.Get<DataLocation>()!.AllPlaces = Places;
        Assert.Same(Places[0], PlaceId.Place0.GetPlaceWithThisId());
        Assert.Null(PlaceId.None.GetPlaceWithThisId());
    }

    [Fact]
    public void A_place_record_takes_slot_0_whatever_its_place_id()
    {
        using var world = new GameWorld();
        world.StartScene([]);

        var entity = NewEntity(world, PlaceId.Place3);

        // NewEntity adds DataTransform first, so slot 0 follows neither the order of adding nor
        // the place id, which is 3 here.
        Assert.Same(entity.Get<DataPlace>(), entity.Components[0]);
        Assert.Equal(PlaceId.Place3, entity.Get<DataPlace>()!.Id);
    }

    /// <summary>
    /// A null place gives an entity with a transform only. The scene must already be started, since
    /// the entity comes from its EntitiesManager.
    /// </summary>
    private static IEntity NewEntity(GameWorld world, PlaceId? place)
    {
        var entity = world.Core.Get<EntitiesManager>()!.GetEntity();
        entity.Add(new DataTransform { Value = new SceneObject("Place").Transform });
        if (place.HasValue) entity.Add(new DataPlace { Id = place.Value });
        return entity;
    }
}
