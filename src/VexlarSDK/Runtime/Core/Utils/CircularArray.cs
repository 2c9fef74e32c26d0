namespace VexlarSDK.Runtime.Core.Utils;

/// <summary>A cursor that walks an array round and round; the array is shared, not copied.</summary>
public sealed class CircularArray<T>
{
    private readonly T[] _data;
    private int _index = -1;

    public CircularArray(T[] data) => _data = data;

    public T[] Data => _data;

    public bool IsValid => _data.Length > 0;

    public T GetNextValue()
    {
        if (_data.Length == 0)
        {
            throw new InvalidOperationException("CircularArray is empty");
        }

        _index = _index >= 0 && _index + 1 < _data.Length ? _index + 1 : 0;
        return _data[_index];
    }

    /// <summary>
    /// The next element after the current one (wrapping) that satisfies the condition. With no match the
    /// current element comes back untested; before any element was current, a search without a match
    /// leaves the cursor on the first element.
    /// </summary>
    public T GetNextValue(Predicate<T> condition)
    {
        if (_data.Length == 0)
        {
            throw new InvalidOperationException("CircularArray is empty");
        }

        var start = _index < 0 ? _data.Length - 1 : _index;
        for (var step = 1; step < _data.Length + (_index < 0 ? 1 : 0); step++)
        {
            var i = (start + step) % _data.Length;
            if (condition(_data[i]))
            {
                _index = i;
                return _data[i];
            }
        }

        if (_index < 0)
        {
            _index = 0;
        }

        return _data[_index];
    }
}
