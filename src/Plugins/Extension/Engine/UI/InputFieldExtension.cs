using Engine.UI;

namespace Quv.Extension;

public static class InputFieldExtension
{
    /// <summary>Selects the field, then activates it for typing.</summary>
    public static InputField Focus(this InputField inputField)
    {
        inputField.Select();
        inputField.ActivateInputField();
        return inputField;
    }
}
