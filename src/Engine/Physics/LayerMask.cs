namespace BottleShoot.Engine;

/// <summary>
/// A set of the 32 object layers, one bit each, and the table of layer names. Layers 0 "Default",
/// 1 "TransparentFX", 2 "Ignore Raycast", 4 "Water" and 5 "UI" are built in; the game names the others.
/// </summary>
public struct LayerMask
{
    private static readonly string[] Names = BuiltInNames();

    private int mask;

    public int value
    {
        readonly get => mask;
        set => mask = value;
    }

    public static implicit operator int(LayerMask layerMask) => layerMask.mask;

    public static implicit operator LayerMask(int intVal) => new() { mask = intVal };

    /// <summary>The name of a layer; empty for an unnamed or out-of-range layer.</summary>
    public static string LayerToName(int layer) => (uint)layer < 32u ? Names[layer] : "";

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (int i = 0; i < Names.Length; i++)
            if (string.Equals(Names[i], layerName, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The mask of the named layers; names that are no layer are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int result = 0;
        for (int i = 0; i < layerNames.Length; i++)
        {
            int layer = NameToLayer(layerNames[i]);
            if (layer >= 0) result |= 1 << layer;
        }
        return result;
    }

    /// <summary>Names one of the game's own layers; an empty name frees it. Built-in layers keep their names.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        ArgumentNullException.ThrowIfNull(layerName);
        if ((uint)layer >= 32u) throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31.");
        if (IsBuiltIn(layer)) throw new ArgumentException($"Layer {layer} is built in as \"{Names[layer]}\".", nameof(layer));
        int taken = NameToLayer(layerName);
        if (taken >= 0 && taken != layer) throw new ArgumentException($"\"{layerName}\" already names layer {taken}.", nameof(layerName));
        Names[layer] = layerName;
    }

    private static bool IsBuiltIn(int layer) => layer is 0 or 1 or 2 or 4 or 5;

    private static string[] BuiltInNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
