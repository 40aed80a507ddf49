/*
 * Checks that LinkPayload.ToWire turns a flat JObject of texts into JSON that parses back to the
 * same keys and texts, and that it throws for a value of another kind.
 */
using Newtonsoft.Json.Linq;
using Platform.Realtime;

namespace Platform.Tests.Realtime;

public sealed class LinkPayloadTests
{
    [Fact]
    public void A_flat_payload_goes_out_with_its_keys_in_order_and_its_texts_unchanged()
    {
        var payload = new JObject
        {
            ["user_id"] = "5f1",
            ["text"] = "say \"hi\" \\ back\nslash / tab\t ünï €",
            ["chips_earned"] = "9223372036854775807",
            ["free_spin"] = "false",
        };

        var wire = LinkPayload.ToWire(payload);
        var back = JObject.Parse(wire.GetRawText());

        // DeepEquals ignores the order of an object's properties, so the order needs this check of
        // its own.
        Assert.Equal(["user_id", "text", "chips_earned", "free_spin"], back.Properties().Select(p => p.Name));
        Assert.True(JToken.DeepEquals(payload, back));
    }

    [Theory]
    [InlineData("{\"amount\":12}", "Integer")]
    [InlineData("{\"ok\":true}", "Boolean")]
    [InlineData("{\"nested\":{\"a\":\"b\"}}", "Object")]
    [InlineData("{\"list\":[\"a\"]}", "Array")]
    [InlineData("{\"none\":null}", "Null")]
    public void A_value_that_is_not_text_is_a_code_fault(string json, string kind)
    {
        var fault = Assert.Throws<ArgumentException>(() => LinkPayload.ToWire(JObject.Parse(json)));
        // The message must name the JSON type it met: {"amount":12} has to be reported as "holds
        // Integer".
        Assert.Contains($"holds {kind}", fault.Message);
    }
}
