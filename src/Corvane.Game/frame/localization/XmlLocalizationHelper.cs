using System.Xml;
using System.Xml.Linq;

namespace Corvane;

public static class XmlLocalizationHelper
{
    /// <summary>Adds the current language's texts, later ones replacing earlier ones. At a fault it gives false and keeps what it has.</summary>
    public static bool ParseDictionary(LocalizationModule localization, string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new() { DtdProcessing = DtdProcessing.Prohibit });
            var root = XDocument.Load(reader).Element("Dictionaries") ?? throw new XmlException();
            var language = localization.Language.ToString();
            foreach (var entry in root.Elements("Dictionary").Where(dictionary => Read(dictionary, "Language") == language).Elements("String"))
            {
                localization.SetString(Read(entry, "Key"), Read(entry, "Value"));
            }

            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    private static string Read(XElement element, string attribute) => element.Attribute(attribute)?.Value ?? throw new XmlException();
}
