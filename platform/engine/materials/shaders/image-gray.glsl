#pragma shader UI/ImageGrayShader

// Grey as the eye weighs the colours, faded by the material's own alpha on top of the vertex colour.
uniform float _Alpha = 1.0;

#ifdef FRAGMENT
vec4 shade()
{
    vec4 color = texture(_MainTex, uv) * tint;
    return vec4(vec3(luminance(color.rgb)), color.a) * _Alpha;
}
#endif
