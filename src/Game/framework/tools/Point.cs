using Hangar.Engine;

namespace Hangar.Game;

/// <summary>An integer 2D point; doubles as the comparer of points by value.</summary>
[Serializable]
public class Point : IEqualityComparer<Point>
{
    public int x;
    public int y;

    public Point() { }

    public Point(int x, int y) { this.x = x; this.y = y; }

    /// <summary>Each coordinate rounded to the nearest integer, halves to the even neighbour.</summary>
    public Point(float x, float y) { this.x = Mathf.RoundToInt(x); this.y = Mathf.RoundToInt(y); }

    public Point Copy() => new(x, y);

    public bool Equals(Point? obj1, Point? obj2)
    {
        if (obj1 is null || obj2 is null) return obj1 is null && obj2 is null;
        return obj1.x == obj2.x && obj1.y == obj2.y;
    }

    public int GetHashCode(Point? obj) => obj is null ? 0 : obj.x * 10000 + obj.y;

    public override int GetHashCode() => x * 10000 + y;

    public override string ToString() => $"({x}, {y})";
}
