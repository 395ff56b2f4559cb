// Nine texels along one direction, read in five smooth looks.

VARYING vec2 vUv;

#ifdef VERTEX
void main() {
    vUv = aExtra;
    gl_Position = vec4(aPosition, 1.0);
}
#else
uniform sampler2D uMain;
uniform vec4 uStep;

vec4 pair(float reach) { return texture(uMain, vUv + uStep.xy * reach) + texture(uMain, vUv - uStep.xy * reach); }

void main() { oColor = texture(uMain, vUv) * 0.227 + pair(1.385) * 0.3162 + pair(3.231) * 0.0703; }
#endif
