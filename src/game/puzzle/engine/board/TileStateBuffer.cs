using System.Collections;

namespace Pipfall.Game.Puzzle;

/// <summary>A reusable query result. It has one enumerator, so it cannot be walked twice at the same time.</summary>
public sealed class TileStateBuffer : IEnumerable<TileState>
{
    private readonly List<TileState> _elements;
    private readonly Enumerator _enumerator;

    public TileStateBuffer(int fixedSize)
    {
        _elements = new List<TileState>(fixedSize);
        _enumerator = new Enumerator(this);
    }

    public int Count => _elements.Count;

    public void Clear() => _elements.Clear();

    public void Add(TileState item) => _elements.Add(item);

    public Enumerator GetEnumerator()
    {
        _enumerator.Reset();
        return _enumerator;
    }

    IEnumerator<TileState> IEnumerable<TileState>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks whatever the buffer holds at each step.</summary>
    public sealed class Enumerator(TileStateBuffer buffer) : IEnumerator<TileState>
    {
        private int _position = -1;

        public TileState Current => buffer._elements[_position];

        object IEnumerator.Current => Current;

        public bool MoveNext() => buffer.Count > 0 && ++_position < buffer.Count;

        public void Reset() => _position = -1;

        public void Dispose() { }
    }
}
