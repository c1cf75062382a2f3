/*
 * Puts a whole, damaged or absent copy of the native library in a temporary folder and checks what
 * NativeLibraryCheck.Problem says about it. Null means no problem; otherwise the message has to
 * contain the expected words and end with the advice to reinstall. The whole and shortened copies
 * come from the real Linux library under the test's base directory, so that file must be there.
 */
namespace BottleShoot.Desktop.Tests;

public class NativeLibraryCheckTests
{
    public enum Fixture { Whole, Missing, Empty, NotALibrary, CutShort, HeadersOnly }

    [Theory]
    [InlineData(Fixture.Whole, null)]
    [InlineData(Fixture.Missing, "is missing from")]
    [InlineData(Fixture.Empty, "is damaged (not an ELF library)")]
    [InlineData(Fixture.NotALibrary, "is damaged (not an ELF library)")]
    [InlineData(Fixture.CutShort, "is damaged (the file is cut short)")]
    [InlineData(Fixture.HeadersOnly, "is damaged (")]
    public void The_library_beside_the_game_is_checked_before_it_is_loaded(Fixture fixture, string? problem)
    {
        string real = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        byte[] whole = File.ReadAllBytes(real);
        string folder = Directory.CreateTempSubdirectory("bottle-shoot-native-").FullName;
        try
        {
            string beside = Path.Combine(folder, NativeLibraryCheck.LibraryName);
            // Missing falls to the last arm and gives null, so no file is written; Empty gives a
            // zero-length array, so a file exists but holds nothing.
            byte[]? content = fixture switch
            {
                Fixture.Whole => whole,
                Fixture.Empty => [],
                Fixture.NotALibrary => "<html>404</html>"u8.ToArray(),
                Fixture.CutShort => whole[..(whole.Length * 2 / 3)],
                Fixture.HeadersOnly => whole[..1000],
                _ => null,
            };
            if (content is not null) File.WriteAllBytes(beside, content);

            string? found = NativeLibraryCheck.Problem(folder);
            if (problem is null) Assert.Null(found);
            else
            {
                Assert.NotNull(found);
                Assert.Contains(problem, found);
                Assert.EndsWith("reinstall the game", found);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
