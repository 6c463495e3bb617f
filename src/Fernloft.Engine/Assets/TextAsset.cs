namespace Fernloft.Engine.Assets;

/// <summary>Text or raw bytes shipped in a bundle: tables, spawn lists, configuration.</summary>
public sealed class TextAsset : Asset
{
    public TextAsset(string text, string name = "Text")
    {
        Name = name;
        Bytes = System.Text.Encoding.UTF8.GetBytes(text ?? "");
    }

    public TextAsset(byte[] bytes, string name = "Text")
    {
        Name = name;
        Bytes = bytes ?? Array.Empty<byte>();
    }

    public byte[] Bytes { get; }

    /// <summary>The bytes read as UTF-8.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);
}
