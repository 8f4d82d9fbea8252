namespace Aerolance.Engine;

/// <summary>What <see cref="IFileSystem.ReadRegular"/> found at a name.</summary>
public enum FileReadResult
{
    /// <summary>Nothing is at the name.</summary>
    Missing,

    /// <summary>A regular file of at most the limit, read whole.</summary>
    Read,

    /// <summary>Something other than a regular file: a link, a directory, a pipe, a socket. Nothing was read.</summary>
    NotRegular,

    /// <summary>A regular file longer than the limit. Nothing was read.</summary>
    TooLarge,
}

/// <summary>The bytes of a regular file, or why there are none.</summary>
/// <param name="Bytes">
/// The file's bytes when <see cref="Result"/> is <see cref="FileReadResult.Read"/>; else empty.
/// </param>
/// <param name="What">What stood at the name when it was not read: "a symbolic link", "a directory", and so on.</param>
public readonly record struct FileRead(FileReadResult Result, byte[] Bytes, string What)
{
    public static FileRead Missing => new(FileReadResult.Missing, [], "nothing");
    public static FileRead Of(byte[] bytes) => new(FileReadResult.Read, bytes, "a file");
    public static FileRead Other(string what) => new(FileReadResult.NotRegular, [], what);
    public static FileRead Large(long length) => new(FileReadResult.TooLarge, [], $"a file of {length} bytes");

    public bool Exists => Result != FileReadResult.Missing;
}
