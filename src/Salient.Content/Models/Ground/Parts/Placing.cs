namespace Salient.Content.Models;

/// <summary>
/// Fixes fittings to whatever surface lies at a place, standing square on it however it slopes. A place is given as on a
/// drawing: (x, z) in the view from the top, (x, y) from the front or rear, and (y, z) from the side.
/// </summary>
internal static class Placing
{
    private const double Outside = 20;

    extension(Shape body)
    {
        public Shape Top(Shape fitting, double x, double z) => body + body.Seated(fitting, (x, Outside, z), (0, -1, 0));

        public Shape Front(Shape fitting, double x, double y) => body + body.Seated(fitting, (x, y, Outside), (0, 0, -1));

        public Shape Rear(Shape fitting, double x, double y) => body + body.Seated(fitting, (x, y, -Outside), (0, 0, 1));

        public Shape Right(Shape fitting, double y, double z) => body + body.Seated(fitting, (Outside, y, z), (-1, 0, 0));

        public Shape Left(Shape fitting, double y, double z) => body + body.Seated(fitting, (-Outside, y, z), (1, 0, 0));

        public Shape TopPair(Shape fitting, double x, double z) => body.Top(fitting, x, z).Top(fitting.Flipped(), -x, z);

        public Shape FrontPair(Shape fitting, double x, double y) => body.Front(fitting, x, y).Front(fitting, -x, y);

        public Shape RearPair(Shape fitting, double x, double y) => body.Rear(fitting, x, y).Rear(fitting, -x, y);

        public Shape Sides(Shape fitting, double y, double z) => body.Right(fitting, y, z).Left(fitting.Flipped(), y, z);

        public Shape And(params IEnumerable<Shape> more) => body + Shape.Sum(more);

        /// <summary>
        /// Only the fittings that <paramref name="fit"/> fixes to the body, for an add-on that comes on its own.
        /// </summary>
        public Shape Extras(Func<Shape, Shape> fit) => new(fit(body).Faces.Skip(body.Faces.Count));

        public Point FrontAt(double x, double y) => body.Surface((x, y, Outside), (0, 0, -1)).Position;

        public Point TopAt(double x, double z) => body.Surface((x, Outside, z), (0, -1, 0)).Position;

        private Shape Seated(Shape fitting, Point from, Point direction)
        {
            var (position, normal) = body.Surface(from, direction);
            return fitting.Pointing(normal).At(position);
        }

        private (Vector3 Position, Vector3 Normal) Surface(Point from, Point direction) =>
            body.Hit(from, direction) ?? throw new ArgumentException($"There is nothing to fix a fitting to from {from.Vector}.");
    }
}
