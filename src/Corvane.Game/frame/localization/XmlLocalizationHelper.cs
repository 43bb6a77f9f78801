/*
 * Copies the texts of one language from an XML document into the localization module. Malformed
 * XML, a missing root and a missing attribute all surface as XmlException, so a single catch turns
 * them into false.
 */
using System.Xml;
using System.Xml.Linq;

namespace Corvane;

public static class XmlLocalizationHelper
{
    /// <summary>Adds the current language's texts; later ones replace earlier ones. A fault ends it, and what it added stays.</summary>
    public static bool ParseDictionary(LocalizationModule localization, string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new() { DtdProcessing = DtdProcessing.Prohibit });
            var root = XDocument.Load(reader).Element("Dictionaries") ?? throw new XmlException();
            var language = localization.Language.ToString();
            // The query is lazy: a Dictionary without a Language attribute, whatever its texts,
            // fails only when the loop reaches it.
            var dictionaries = root.Elements("Dictionary").Where(dictionary => Read(dictionary, "Language") == language);
            foreach (var entry in dictionaries.Elements("String")) localization.SetString(Read(entry, "Key"), Read(entry, "Value"));
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    private static string Read(XElement element, string attribute) => element.Attribute(attribute)?.Value ?? throw new XmlException();
}
