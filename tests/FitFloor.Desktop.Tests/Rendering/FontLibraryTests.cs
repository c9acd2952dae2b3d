/*
 * Checks how FontLibrary.FindFontFiles picks a regular and a bold font path. The lookup function
 * passed in takes the place of the environment, so the tests set no process-wide variables.
 */
using FitFloor.Desktop.Rendering;

namespace FitFloor.Desktop.Tests.Rendering;

public class FontLibraryTests
{
    [Fact]
    public void A_font_named_in_the_environment_is_used_for_both_weights_unless_a_bold_one_is_named()
    {
        // GetTempFileName creates the file on disk, so both paths name files that exist until the
        // finally block deletes them.
        var regular = Path.GetTempFileName();
        var bold = Path.GetTempFileName();
        try
        {
            var onlyRegular = FontLibrary.FindFontFiles(v => v == FontLibrary.FontVariable ? regular : null);
            Assert.Equal((regular, regular), onlyRegular);

            var both = FontLibrary.FindFontFiles(v => v == FontLibrary.FontVariable ? regular : v == FontLibrary.BoldFontVariable ? bold : null);
            Assert.Equal((regular, bold), both);
        }
        finally
        {
            File.Delete(regular);
            File.Delete(bold);
        }
    }

    [Fact]
    public void A_missing_font_file_falls_back_to_the_system_fonts_or_none()
    {
        var (regular, bold) = FontLibrary.FindFontFiles(_ => "/no/such/font.ttf");
        Assert.NotEqual("/no/such/font.ttf", regular);
        Assert.NotEqual("/no/such/font.ttf", bold);
        if (regular != null) Assert.True(File.Exists(regular));
        // With no regular font found, a bold one may not be reported on its own.
        if (regular == null) Assert.Null(bold);
    }
}
