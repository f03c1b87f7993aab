using System.Numerics;
using Lumbra.Engine;
using Lumbra.Game.cats.furniture;
using Lumbra.Game.kit;
using Kind = Lumbra.Game.state.ORMAccess.CategoryType;

namespace Lumbra.Game.cats.room;

/// <summary>
/// The yard as it stands: the picture with its ground and fence, the furniture where a new player finds it, the
/// template dog that every place copies, and the hurdle's jump clip.
/// </summary>
public static class YardLayout
{
    public const float DogSide = 110f;
    static readonly Vector2 DogBox = new(80, 70);
    static readonly Vector2 Floor = new(480, 600);
    // The fence stands so that a dog at the top of its walk has its paws at the fence foot, not on the rails.
    const float FloorY = -100f, FenceY = 250f;
    /// <summary>The exclamation mark stands over the head of a dog drawn facing left.</summary>
    static readonly (float x, float y) ExclamationAt = (-18, 44);

    // Floor pieces lie under every dog; the sorted dogs, the toy and the hurdle start above them.
    const int GroundDepth = 1, FenceDepth = 2, FloorPieceDepth = 5, FoodDepth = 6;

    /// <summary>Where each piece stands until the player drags it elsewhere.</summary>
    static readonly Dictionary<Kind, (float x, float y)> Home = new()
    {
        [Kind.Bed] = (-130, 70),
        [Kind.Pool] = (130, 70),
        [Kind.Hurdle] = (-40, -130),
        [Kind.Toy] = (90, -30),
        [Kind.Bowl] = (-140, -230),
    };

    public static void Make(Node yard, CageManager cage, Camera camera)
    {
        yard.Sprite("yard_bg").Depth = 0;
        var ground = Piece(yard, cage, Kind.Ground, (0, FloorY), GroundDepth, drag: false, camera);
        ground.always = true;
        cage.ground = ground;
        var empty = ground.GameObject.AddComponent<EmptyCollision>();
        empty.cageManager = cage;
        empty.camera = camera;
        ground.GameObject.AddComponent<BoxCollider>().Size = Floor;
        cage.emptyCollision = empty;
        var fence = Piece(yard, cage, Kind.Fence, (0, FenceY), FenceDepth, drag: false, camera);
        fence.always = true;
        cage.fence = fence;
        cage.bed = Piece(yard, cage, Kind.Bed, Home[Kind.Bed], FloorPieceDepth, drag: true, camera);
        cage.pool = Piece(yard, cage, Kind.Pool, Home[Kind.Pool], FloorPieceDepth, drag: true, camera);
        cage.hurdle = Piece(yard, cage, Kind.Hurdle, Home[Kind.Hurdle], CageManager.DepthBase, drag: true, camera);
        cage.toy = Piece(yard, cage, Kind.Toy, Home[Kind.Toy], CageManager.DepthBase, drag: true, camera);
        cage.toy.stationaryMove!.throwFlag = true;
        cage.bowl = Bowl(yard, cage, camera);
        cage.hurdleAnimator = HurdleJump.Make(yard);
        cage.catBase = Dog(yard, cage, camera);
    }

    static FurnitureManager Piece(Node yard, CageManager cage, Kind kind, (float x, float y) at, int depth, bool drag, Camera camera)
    {
        var node = yard.Child(kind.ToString(), at);
        var piece = node.GameObject.AddComponent<FurnitureManager>();
        Dress(node, piece, cage, kind, depth, drag, camera);
        return piece;
    }

    static BowlManager Bowl(Node yard, CageManager cage, Camera camera)
    {
        var node = yard.Child("Bowl", Home[Kind.Bowl]);
        var bowl = node.GameObject.AddComponent<BowlManager>();
        bowl.cageManager = cage;
        bowl.bowlObject = Dress(node, bowl, cage, Kind.Bowl, FloorPieceDepth, drag: true, camera);
        bowl.foodSprite = new Node(bowl.bowlObject).Sprite("food_1_1");
        bowl.foodSprite.Depth = FoodDepth;
        bowl.foodSprite.Alpha = 0;
        return bowl;
    }

    // The picture, the box the dogs stand on and, for what can be moved, the long press that lifts it.
    static GameObject Dress(Node node, FurnitureManager piece, CageManager cage, Kind kind, int depth, bool drag, Camera camera)
    {
        piece.itemType = kind;
        piece.posUpdateFlag = drag;
        var picture = node.Sprite(FurnitureManager.Prefix[kind] + "1");
        picture.Depth = depth;
        piece.itemSprite = picture;
        if (!drag) return picture.GameObject;
        var box = node.GameObject.AddComponent<BoxCollider>();
        box.Size = picture.Size;
        piece.boxCollider = box;
        var move = node.GameObject.AddComponent<StationaryMove>();
        move.cageManager = cage;
        move.furnitureManager = piece;
        move.camera = camera;
        move.boxCollider = box;
        move.stationarySpriteList.Add(picture);
        piece.stationaryMove = move;
        return picture.GameObject;
    }

    // The template dog: a jump object that the hurdle clip moves, the sized picture inside it, the heart and the mark.
    static CatManager Dog(Node yard, CageManager cage, Camera camera)
    {
        var node = yard.Child("Cat", (0, 0));
        var cat = node.GameObject.AddComponent<CatManager>();
        cat.cageManager = cage;
        cat.camera = camera;
        var jump = node.Child("Jump");
        // Left on: without a clip it does nothing, and switching it on and off at every jump would cost a new list
        // of the frame's listeners each time.
        cat.hurdleAnimator = jump.GameObject.AddComponent<Animator>();
        var size = jump.Child("Scale");
        cat.catScale = size.GameObject;
        cat.catSprite = size.Sprite(CatManager.GetImageName(1, 1), size: (DogSide, DogSide));
        cat.catSprite.Type = SpriteDrawType.Simple;
        cat.catSprite.Depth = CageManager.DepthBase;
        cat.heartSprite = size.Sprite("fx_heart", (0, DogSide / 2), (40, 36));
        cat.heartSprite.Alpha = 0;
        var mark = size.Label("!", (ExclamationAt.x, ExclamationAt.y), (30, 44), TextLook.OnColour, 36f, Color.FromHex("#ec4a4f"));
        mark.Alpha = 0;
        cat.exclamationSprite = mark;
        cat.boxCollider = node.GameObject.AddComponent<BoxCollider>();
        cat.boxCollider.Size = DogBox;
        return cat;
    }
}
