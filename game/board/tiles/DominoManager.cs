namespace Dominoes.Game.Board;

/// <summary>
/// One of the 28 tiles as an object of the scene. It lives under a slot until it is laid, and then under the board.
/// </summary>
public sealed class DominoManager : Component
{
    /// <summary>The tile's faces, links and cells, as the rules know them.</summary>
    public required BoardTile Record { get; init; }

    public required DominoReferencer DominoReferencer { get; init; }
    public required Match3DToUI Follower { get; init; }

    public Node TransformRef => Node;
    public int DominoId => Record.DominoId;

    /// <summary>The deal or draw move that is carrying the tile, if any.</summary>
    public Sequence? ActiveMoveSequence { get; set; }

    /// <summary>The spinner reveal has the tile's body, which a board move must then leave alone.</summary>
    public bool isSpinnerAnimating { get; set; }

    /// <summary>Where the tile belongs, in the board's space.</summary>
    public Vector3 CellPosition => new(Record.Placement.Center.X, 0, Record.Placement.Center.Y);

    /// <inheritdoc cref="CellPosition"/>
    public Vector3 CellAngles => new(0, Record.Placement.Yaw, 0);

    public bool IsOnCell =>
        Vector3.Distance(Node.LocalPosition, CellPosition) <= 0.001f
        && (Node.LocalEulerAngles - CellAngles) is var off
        && IsWholeTurn(off.X) && IsWholeTurn(off.Y) && IsWholeTurn(off.Z);

    /// <summary>Lays the tile on its cells at once, face up and at rest. It must be under the board.</summary>
    public void SnapToCell()
    {
        Node.Posed(CellPosition, CellAngles).Scaled(1);
        DominoReferencer.InFront = false;
        Reset3DDominoOffset();
    }

    /// <summary>Brings the body back from wherever an animation took it.</summary>
    public void Reset3DDominoOffset()
    {
        DominoReferencer.Domino3D.SetParent(Node);
        DominoReferencer.Domino3D.Posed(DominoReferencer.RestPosition).Scaled(1);
    }

    /// <summary>Puts the tile on its cells unseen, while its body stays where it is. It must be under the board.</summary>
    public void MoveUnderBody()
    {
        var pose = TilePose.Of(DominoReferencer.Domino3D);
        Node.Posed(CellPosition, CellAngles).Scaled(1);
        pose.ApplyTo(DominoReferencer.Domino3D);
    }

    /// <summary>Moves the tile unseen to wherever its body was left, so that the two can travel as one again.</summary>
    public void MoveToBody()
    {
        var body = DominoReferencer.Domino3D;
        var pose = TilePose.Of(body);
        Reset3DDominoOffset();
        pose.ApplyTo(Node);
        Node.Position += pose.Position - body.Position;
    }

    /// <summary>Starts a reveal with the body, and the world position and angles at which that must end.</summary>
    public Sequence LendBody(Func<Node, Vector3, Vector3, Sequence> reveal)
    {
        Node.KillTweens();
        MoveUnderBody();
        return reveal(DominoReferencer.Domino3D, Node.TransformPoint(DominoReferencer.RestPosition), CellAngles);
    }

    /// <summary>The half that a tile would join; the whole of a double.</summary>
    public DominoPart PartJoinedBy(Tile tile) =>
        Record.IsDouble() ? DominoPart.Both
        : Record.JoiningValue(tile) == Record.Faces.Bottom ? DominoPart.Bottom
        : DominoPart.Top;

    /// <summary>Of a tile joined on one side, that half, or with <paramref name="inverse"/> the open one.</summary>
    public DominoPart GetDominoPartsConnected(bool inverse)
    {
        bool bottomFree = Record.IsFree(Record.Faces.Bottom);
        return bottomFree == Record.IsFree(Record.Faces.Top) ? DominoPart.Both
            : bottomFree == inverse ? DominoPart.Bottom
            : DominoPart.Top;
    }

    static bool IsWholeTurn(float degrees) => MathF.Abs(Maths.DeltaAngle(0, degrees)) <= 0.01f;
}
