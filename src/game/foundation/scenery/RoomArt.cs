namespace Nooklane.Foundation;

/// <summary>
/// A room's drawing, handed out piece by piece to the features that live in it. A group's <c>data-role</c> says whose it is
/// ("Upgrade 3", "Radio", "Girl"), and each piece keeps its place and its painting order wherever it hangs in the scene.
/// </summary>
public sealed class RoomArt(string path)
{
    /// <summary>A sorting order above everything in a room.</summary>
    public const int InFront = 1000;

    readonly IReadOnlyList<Drawing.Piece> _pieces = Drawing.Load(path)?.Pieces ?? [];

    /// <summary>What is always there: the groups that have no role and keep nobody company.</summary>
    public Node Fixtures() => new Node("Fixtures").Holding(
        _pieces.Where(piece => piece.Data("role") is null && piece.Data("with") is null).Select(Place));

    public IEnumerable<string> Roles => _pieces.Select(piece => piece.Data("role")).OfType<string>();

    /// <summary>The picture that has a role, on a node named after the role.</summary>
    public Image Picture(string role) => WithRole(role) is { } piece ? (Image)Place(piece).Named(role) : new Image().Named(role);

    /// <summary>An empty node, named after a role, where the figure that has the role stands.</summary>
    public Node Spot(string role) =>
        WithRole(role) is { } piece ? new Node(role).At(piece.Place.Center).Ordered(OrderOf(piece)) : new Node(role);

    /// <summary>The glows, steam and the like that show only together with a role's picture.</summary>
    public Node Company(string role) => new Node($"{role} Company").Holding(
        _pieces.Where(piece => piece.Data("with") is { } host && host == WithRole(role)?.Id).Select(Place));

    Drawing.Piece? WithRole(string role) => _pieces.FirstOrDefault(piece => piece.Data("role") == role);

    Renderer Place(Drawing.Piece piece) => Scenery.Place(piece).Ordered(OrderOf(piece));

    int OrderOf(Drawing.Piece piece) => _pieces.TakeWhile(other => other != piece).Count();
}
