/*
 * Checks how the font service picks faces for a family and how text layout maps points to links.
 * Widths are compared between services, or before and after a change, never with fixed numbers, so
 * the tests don't depend on the fonts' exact metrics. Each test builds and disposes its own
 * service. The last one also sets it on a headless host, so a click travels from canvas point to
 * link id to the scene's status text.
 */
using System.Numerics;
using Talvora.Engine.Hosting;
using Talvora.Engine.Texts;
using EngineText = Talvora.Engine.UI.Text;

namespace Talvora.Engine.Desktop.Tests;

public sealed class TextServiceTests
{
    /// <summary>
    /// Three services under the same family name separate the sources of a width: the chain of both
    /// fonts, the interface font alone and the phonetic font alone. A symbol must measure in the
    /// chain as it does in the phonetic font.
    /// </summary>
    [DesktopFact]
    public void KkSymbolsAreMeasuredFromThePhoneticFontTheInterfaceFontLacks()
    {
        using var chain = TestFonts.CreateService();
        using var interfaceOnly = new Text.FontTextService();
        interfaceOnly.AddFamily("Noto", [File.ReadAllBytes(Path.Combine(TestFonts.Directory!, TestFonts.Interface))]);
        using var phoneticOnly = new Text.FontTextService();
        phoneticOnly.AddFamily("Noto", [File.ReadAllBytes(Path.Combine(TestFonts.Directory!, TestFonts.Phonetic))]);
        var style = new TextStyle("Noto", 56);
        // Without the fallback every missing symbol gets the same placeholder advance.
        var placeholder = interfaceOnly.MeasureWidth("ŋ", style);
        foreach (var symbol in new[] { "ŋ", "ə", "ʃ", "ʌ", "ʒ" })
        {
            Assert.Equal(placeholder, interfaceOnly.MeasureWidth(symbol, style));
            Assert.Equal(phoneticOnly.MeasureWidth(symbol, style), chain.MeasureWidth(symbol, style));
        }
        // Guards against a phonetic width that happens to equal the placeholder, which would let
        // the loop pass without any fallback.
        Assert.NotEqual(interfaceOnly.MeasureWidth("ŋəʃʌʒ", style), chain.MeasureWidth("ŋəʃʌʒ", style));
        // Text the interface font does cover keeps its width, so adding the second font must not
        // take over characters the first one has.
        Assert.Equal(interfaceOnly.MeasureWidth("船 boat", style), chain.MeasureWidth("船 boat", style));
    }

    [DesktopFact]
    public void FamiliesSharingAFaceKeepItWhenOneOfThemIsReplaced()
    {
        var face = File.ReadAllBytes(Path.Combine(TestFonts.Directory!, TestFonts.Interface));
        var phonetic = File.ReadAllBytes(Path.Combine(TestFonts.Directory!, TestFonts.Phonetic));
        // This third font must be in the folder as well; TestFonts looks only for the other two
        // when it picks the folder.
        var other = File.ReadAllBytes(Path.Combine(TestFonts.Directory!, "BYPH.ttf"));
        using var service = new Text.FontTextService();
        service.AddFamily("Noto", [face, phonetic], [face, phonetic]);
        // The same face read again into another array (a font read from its bundle at each use) is the same face.
        service.AddFamily("kk2", [(byte[])phonetic.Clone(), face]);
        // Five uses of two faces: each parsed once.
        Assert.Equal(2, service.ParsedFaces);
        var style = new TextStyle("kk2", 48);
        // "kk2" chains the same two faces in the opposite order, so this width depends on both
        // surviving the replacement of "Noto".
        var before = service.MeasureWidth("船 ŋ boat", style);

        // A replaced family gives its faces back; those another family chains stay, one nobody uses goes.
        service.AddFamily("Noto", [other], [other]);
        // "kk2" still holds the first two faces and "Noto" now brings the third: 2 + 1 = 3. Once
        // "kk2" is replaced too, just the third is in use and the count drops to 1.
        Assert.Equal(3, service.ParsedFaces);
        Assert.Equal(before, service.MeasureWidth("船 ŋ boat", style));
        service.AddFamily("kk2", [other]);
        Assert.Equal(1, service.ParsedFaces);
        Assert.Equal(service.MeasureWidth("ŋ", style with { FontName = "Noto" }), service.MeasureWidth("ŋ", style));
    }

    [DesktopFact]
    public void UnknownFontNameFallsBackToTheDefaultFamily()
    {
        // CreateService adds the single family "Noto", which makes it the default that both an
        // unknown and an empty name must resolve to.
        using var service = TestFonts.CreateService();
        var style = new TextStyle("Noto", 40);
        Assert.Equal(service.MeasureWidth("island 船", style), service.MeasureWidth("island 船", style with { FontName = "NoSuchFont" }));
        Assert.Equal(service.MeasureWidth("x", style), service.MeasureWidth("x", style with { FontName = "" }));
    }

    [DesktopFact]
    public void AReplacedDefaultFamilyMeasuresWithItsNewFacesUnderEveryName()
    {
        using var service = TestFonts.CreateService();
        using var phoneticOnly = new Text.FontTextService();
        var phonetic = File.ReadAllBytes(Path.Combine(TestFonts.Directory!, TestFonts.Phonetic));
        phoneticOnly.AddFamily("Noto", [phonetic]);
        var style = new TextStyle("Noto", 56);
        // The widths have to differ before the replacement, or the equalities after it would prove
        // nothing.
        Assert.NotEqual(phoneticOnly.MeasureWidth("船", style), service.MeasureWidth("船", style));

        service.AddFamily("Noto", [phonetic]);

        // The empty and unknown names reach the family only through the default, so they would
        // show it if the fallback still held the old faces.
        foreach (var name in new[] { "Noto", "", "NoSuchFont" })
            Assert.Equal(phoneticOnly.MeasureWidth("船", style), service.MeasureWidth("船", style with { FontName = name }));
    }

    [DesktopFact]
    public void ClickOnTheMiddleOfALinkedWordGivesItsIdAndBetweenWordsNone()
    {
        var host = new HeadlessHost();
        using var service = TestFonts.CreateService();
        TextServices.Set(host.Loop, service);
        DesktopTestScene.Register(host.Scenes);
        host.LoadScene(DesktopTestScene.Name);
        var text = host.Get("Canvas/Sentence").GetComponent<EngineText>()!;
        var layout = text.GetLayout();

        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(["island", "boat"], layout.Links.Select(l => l.Id));
        // Boxes are in the text's own space, where y grows downwards from Top; TextBoxToCanvas
        // turns such a point into the canvas point that FindLinkAt and ClickAt take.
        var island = layout.Links[0].Boxes[0];
        Assert.Equal(0, layout.Glyphs[layout.FindGlyphAt(island.X + 1, island.Top + 1)].LineIndex);

        var middle = text.TextBoxToCanvas(new Vector2(island.X + island.Width / 2, island.Top + island.Height / 2));
        Assert.Equal("island", text.FindLinkAt(middle)?.Id);
        host.ClickAt(middle);
        Assert.Equal("link: island", host.Get("Canvas/Status").GetComponent<EngineText>()!.text);

        // The space just before "island" belongs to no link.
        var between = text.TextBoxToCanvas(new Vector2(island.X - 4, island.Top + island.Height / 2));
        Assert.Null(text.FindLinkAt(between));
        // The status read "link: island" until now, so "link: none" shows that this click was
        // handled as well and not ignored.
        host.ClickAt(between);
        Assert.Equal("link: none", host.Get("Canvas/Status").GetComponent<EngineText>()!.text);

        var boat = layout.Links[1].Boxes[0];
        Assert.True(boat.Top >= layout.Lines[1].Bounds.Top, "the second link is on the second line");
    }
}
