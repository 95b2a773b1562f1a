#version 330
// The colour the vertex stage worked out, with the texture's colour multiplied in where there is one.

in vec4 fragColor;
#ifdef TEXTURED
in vec2 fragTexCoord;
in vec3 fragAdd;
uniform sampler2D texture0;
#endif

out vec4 finalColor;

void main()
{
#ifdef TEXTURED
    vec4 texel = texture(texture0, fragTexCoord);
    finalColor = vec4(texel.rgb * fragColor.rgb + fragAdd, texel.a * fragColor.a);
#else
    finalColor = fragColor;
#endif
}
