namespace BottleShoot.Engine;

/// <summary>
/// One kind of material property (colours, floats or textures) as parallel arrays keyed by
/// property id. Materials hold a handful of properties, so a linear search beats hashing and
/// lookups never allocate.
/// </summary>
internal sealed class MaterialProperties<T>
{
    private int[] ids;
    private T[] values;
    private int count;

    public MaterialProperties()
    {
        ids = new int[4];
        values = new T[4];
    }

    public MaterialProperties(MaterialProperties<T> source)
    {
        ids = (int[])source.ids.Clone();
        values = (T[])source.values.Clone();
        count = source.count;
    }

    public int Count => count;

    public int IdAt(int index) => ids[index];

    public T ValueAt(int index) => values[index];

    public bool Contains(int id) => IndexOf(id) >= 0;

    public bool TryGet(int id, out T value)
    {
        int i = IndexOf(id);
        if (i < 0)
        {
            value = default!;
            return false;
        }
        value = values[i];
        return true;
    }

    public void Set(int id, T value)
    {
        int i = IndexOf(id);
        if (i >= 0)
        {
            values[i] = value;
            return;
        }
        if (count == ids.Length)
        {
            Array.Resize(ref ids, count * 2);
            Array.Resize(ref values, count * 2);
        }
        ids[count] = id;
        values[count] = value;
        count++;
    }

    private int IndexOf(int id)
    {
        for (int i = 0; i < count; i++)
            if (ids[i] == id) return i;
        return -1;
    }
}
