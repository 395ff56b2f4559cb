// Collects what glows into a small texture.

VARYING vec2 vPixel;

#ifdef VERTEX
uniform vec4 uSize;

void main() {
    vPixel = aExtra * uSize.xy;
    gl_Position = vec4(aPosition, 1.0);
}
#else
uniform sampler2D uMain;

vec3 glowAt(float x, float y) {
    vec4 texel = texelFetch(uMain, ivec2(vPixel + vec2(x, y)), 0);
    return texel.rgb * texel.a;
}

void main() { oColor = vec4(glowAt(-2.0, -1.0) + glowAt(1.0, -2.0) + glowAt(2.0, 1.0) + glowAt(-1.0, 2.0), 0.0) * 0.25; }
#endif
