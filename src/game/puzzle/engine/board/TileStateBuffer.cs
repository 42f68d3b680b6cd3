using System.Collections;

namespace Pipfall.Game.Puzzle;

/// <summary>A reusable query result. It has one enumerator, so it cannot be walked twice at the same time.</summary>
public sealed class TileStateBuffer : IEnumerable<TileState>
{
    private readonly List<TileState> _elements;
    private readonly Enumerator _enumerator;

    // Entries beyond this count are stale and get overwritten, so refilling never grows the list again.
    private int _allocated;

    public TileStateBuffer(int fixedSize)
    {
        _elements = new List<TileState>(fixedSize);
        _enumerator = new Enumerator(this);
    }

    public int Count => _allocated;

    public void Clear() => _allocated = 0;

    public void Add(TileState item)
    {
        if (_allocated == _elements.Count)
            _elements.Add(item);
        else
            _elements[_allocated] = item;
        _allocated++;
    }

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
        private readonly TileStateBuffer _buffer = buffer;
        private int _position = -1;

        public TileState Current => _buffer._elements[_position];

        object IEnumerator.Current => Current;

        public bool MoveNext() => _buffer.Count > 0 && ++_position < _buffer.Count;

        public void Reset() => _position = -1;

        public void Dispose() { }
    }
}
