/*
 * Checks that a sprite id is looked up in the library of the scene now running. Two scenes run one
 * after the other, each supplying a different sprite under the same id.
 */
using Platform;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Flow;

public sealed class SpriteLibraryTests
{
    private static Sprite MarkerSprite(string name) => Sprite.Create(new UiImage(8, 8), name: name);

    [Fact]
    public void A_map_sprite_is_found_by_id_and_after_a_scene_change_it_comes_from_the_new_scene()
    {
        using var world = new GameWorld();
        world.StartScene([() => new SpritesLibraryWrapper { Nodes = [new SpriteLibraryNode { Id = SpriteAssetsId.MapMarkerPlace, Sprite = MarkerSprite("first") }] }]);
        Assert.Equal("first", SpriteAssetsId.MapMarkerPlace.GetSpriteWithThisId()!.Name);
        // An id without a node in the library gives null instead of throwing.
        Assert.Null(SpriteAssetsId.MapMarkerPlayer.GetSpriteWithThisId());

        world.EndScene();
        world.StartScene([() => new SpritesLibraryWrapper { Nodes = [new SpriteLibraryNode { Id = SpriteAssetsId.MapMarkerPlace, Sprite = MarkerSprite("second") }] }]);

        // A result remembered from the ended scene would still be named "first" here.
        Assert.Equal("second", SpriteAssetsId.MapMarkerPlace.GetSpriteWithThisId()!.Name);
    }
}
